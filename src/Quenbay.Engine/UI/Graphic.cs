using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI.Effects;

namespace Quenbay.Engine.UI;

/// <summary>Something that a canvas draws, one to an object. Its mesh is kept until something marks it dirty.</summary>
public abstract class Graphic : UIComponent
{
    private bool _isMeshDirty = true;

    public Color Color { get; set => SetMeshProperty(ref field, value); } = Color.White;

    /// <summary>Multiplies the finished mesh, effects included, without rebuilding it.</summary>
    public Color Tint { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>This graphic's own material values, such as dyes.</summary>
    public MaterialPropertyBlock Properties => OwnProperties ??= new MaterialPropertyBlock();

    /// <summary>Whether the pointer can hit its rectangle.</summary>
    public bool RaycastTarget { get; set; }

    public Canvas? Canvas => Owner.GetInParent<Canvas>();

    public QuadMesh Mesh { get; } = new();

    internal Rect MeshBounds { get; private set; }

    /// <summary>
    /// The upright rectangle that its mesh covered on the screen when last built, in pixels: what is really drawn, which for a
    /// picture that keeps its shape is less than its rectangle.
    /// </summary>
    public Rect ScreenMeshRect
    {
        get
        {
            var world = MeshBounds.Transformed(Transform.LocalToWorld);
            return Canvas?.ViewCamera is { } camera
                ? Rect.FromMinMax(camera.WorldToScreenPoint(world.Min), camera.WorldToScreenPoint(world.Max))
                : world;
        }
    }

    /// <summary>The screen pixels to a local unit that the mesh was built for.</summary>
    protected float Density { get; private set; } = 1;

    protected MaterialPropertyBlock? OwnProperties { get; private set; }

    protected virtual bool DependsOnDensity => false;

    protected virtual Fill Fill => new(Texture.White, Material, OwnProperties);

    /// <summary>What its mesh is drawn with, which decides whether its draw can join the one before.</summary>
    internal Fill DrawnFill => Fill;

    public void SetMeshDirty() => _isMeshDirty = true;

    /// <summary>Rebuilds the mesh if it is out of date. A canvas does this before it draws.</summary>
    public void UpdateMesh(float density = 1)
    {
        if (_isMeshDirty || (DependsOnDensity && density != Density))
        {
            _isMeshDirty = false;
            Density = density;
            RebuildMesh();
            MeshBounds = Mesh.CalculateBounds();
        }
    }

    internal void Draw(Batcher batcher, float alpha)
    {
        var toWorld = Transform.LocalToWorld;
        if (DependsOnDensity)
        {
            toWorld.Translation += OffsetToWholePixel(toWorld.Translation, batcher.View);
        }

        batcher.DrawQuads(Fill, Mesh.Vertices, toWorld, Tint.WithAlpha(Tint.A * alpha));
    }

    protected override void OnRectChanged() => SetMeshDirty();

    protected abstract void PopulateMesh(QuadMesh mesh);

    protected virtual void RebuildMesh()
    {
        Mesh.Clear();
        PopulateMesh(Mesh);
        var components = Owner.Components;
        for (var stage = MeshEffectStage.Shape; stage <= MeshEffectStage.Shadow && Mesh.Count > 0; stage++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is MeshEffect { Enabled: true } effect && effect.Stage == stage)
                {
                    effect.ModifyMesh(Mesh);
                }
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetMeshDirty();
    }

    protected void SetMeshProperty<T>(ref T current, T value) => _isMeshDirty |= SetProperty(ref current, value);

    protected void SetMeshAndLayoutProperty<T>(ref T current, T value) => _isMeshDirty |= SetLayoutProperty(ref current, value);

    private static Vector2 OffsetToWholePixel(Vector2 world, in Matrix3x2 view)
    {
        var pixel = Vector2.Transform(world, view);
        return (Vector2.Round(pixel) - pixel) / new Vector2(view.M11, view.M22);
    }
}
