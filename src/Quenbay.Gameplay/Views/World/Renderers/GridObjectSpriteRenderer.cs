/*
 * Treats the main sprite, its extra parts and its shadow as one picture. AddTo builds it from a
 * TileArt, and most setters change the main sprite and then pass the same value to the parts
 * through ForEachChild. The shadow follows only the object layer and hiding; it keeps its own
 * sorting layer, order, colour and material. Copy replaces the parts with copies of another
 * picture's, then uses the setters to bring old and new into line.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Flipbooks;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>The picture of something on the grid: a main sprite, its extra parts and its shadow, changed as one.</summary>
public sealed class GridObjectSpriteRenderer(SpriteRenderer spriteRenderer, AnimatedSprite? animatedSprite = null) : Component
{
    private readonly List<ChildSpriteRenderer> _childSpriteRenderers = [];

    public SpriteRenderer SpriteRenderer => spriteRenderer;

    public AnimatedSprite? AnimatedSprite => animatedSprite;

    public IReadOnlyList<ChildSpriteRenderer> ChildSpriteRenderers => _childSpriteRenderers;

    /// <summary>Lies on the ground under everything that stands, so it shares neither the picture's order nor its colour.</summary>
    public SpriteRenderer? Shadow { get; private set; }

    public int SortingOrder => spriteRenderer.SortingOrder;

    /// <summary>Puts a picture on an object: that of <paramref name="art"/>, or an empty one.</summary>
    public static GridObjectSpriteRenderer AddTo(SceneObject owner, TileArt? art = null)
    {
        var sprite = owner.Add(new SpriteRenderer { Sprite = art?.Sprite, SortingLayer = SortingLayers.GridObjects });
        var renderer = owner.Add(new GridObjectSpriteRenderer(sprite));
        renderer.SetShadow(art?.Shadow);
        // Without art, or with art that has no moving part, no child is made.
        if (art is { MovingPart.Count: > 0 })
        {
            renderer.AddChild(ChildSpriteRenderer.Create("Moving part", owner.Transform, art.MovingPart, sortingOrderOffset: 1));
        }

        return renderer;
    }

    public ChildSpriteRenderer AddChild(ChildSpriteRenderer child)
    {
        // Only lists the child. Values set on the picture earlier are not applied to it; it
        // follows from the next setter call on.
        _childSpriteRenderers.Add(child);
        return child;
    }

    /// <summary>Makes the picture touchable: by the outline of its sprite, or by its rectangle if it has none.</summary>
    public Collider AddCollider()
    {
        // A sprite must be set before this call, as the shape is read from it here.
        var sprite = spriteRenderer.Sprite!;
        return Owner.Add<Collider>(sprite.Outline.Length > 0
            ? new PolygonCollider { Paths = [sprite.Outline] }
            : new BoxCollider { Offset = sprite.Bounds.Center, Size = sprite.Size });
    }

    public void SetShadow(Sprite? sprite)
    {
        // The shadow object is made for the first real sprite and then kept. A later null only
        // empties it, and a null before that makes nothing.
        if (sprite is not null)
        {
            Shadow ??= new SceneObject("Shadow", Transform).Add(new SpriteRenderer { SortingLayer = SortingLayers.Shadows });
        }

        Shadow?.Sprite = sprite;
    }

    public void SetSortingOrder(int sortingOrder)
    {
        spriteRenderer.SortingOrder = sortingOrder;
        // Each child adds its own offset: order 40 puts a part with offset 1 at 41.
        ForEachChild(sortingOrder, static (child, order) => child.SetSortingOrder(order));
    }

    public void SetSortingLayer(int sortingLayer)
    {
        spriteRenderer.SortingLayer = sortingLayer;
        ForEachChild(sortingLayer, static (child, layer) => child.SetSortingLayer(layer));
    }

    public void SetObjectLayer(string layerName)
    {
        var layerId = Layers.FromName(layerName);
        spriteRenderer.Owner.Layer = layerId;
        // The shadow is a separate object, so it has to be given the layer as well.
        Shadow?.Owner.Layer = layerId;
        ForEachChild(layerId, static (child, layer) => child.SetObjectLayer(layer));
    }

    public void SetColor(Color color)
    {
        spriteRenderer.Color = color;
        ForEachChild(color, static (child, value) => child.SetColor(value));
    }

    public void SetMaterial(Material material)
    {
        spriteRenderer.Material = material;
        ForEachChild(material, static (child, value) => child.SetMaterial(value));
    }

    public void SetHidden(bool hidden)
    {
        spriteRenderer.Enabled = !hidden;
        // The shadow has its own renderer and would stay on the ground if only the main sprite
        // were hidden.
        Shadow?.Enabled = !hidden;
        ForEachChild(hidden, static (child, value) => child.SetHidden(value));
    }

    public void SetPaused(bool paused)
    {
        animatedSprite?.SetPaused(paused);
        ForEachChild(paused, static (child, value) => child.SetPaused(value));
    }

    public void SetAnimationActive(bool active)
    {
        animatedSprite?.Enabled = active;
        ForEachChild(active, static (child, value) => child.SetAnimationActive(value));
    }

    /// <summary>Mirrors the picture with everything on it, keeping its size.</summary>
    public void SetMirrored(bool mirrored) =>
        Transform.LocalScale = Transform.LocalScale with { X = MathF.CopySign(Transform.LocalScale.X, mirrored ? -1 : 1) };

    /// <summary>
    /// Shader properties go to the main sprite alone; the parts get no share of them, unlike the
    /// colour and the material.
    /// </summary>
    public void SetColorProperty(int id, Color color) => spriteRenderer.Properties.SetColor(id, color);

    public MaterialPropertyBlock GetMaterialPropertyBlock() => spriteRenderer.Properties;

    public void SetMaterialPropertyBlock(MaterialPropertyBlock block) => spriteRenderer.Properties.CopyFrom(block);

    /// <summary>Takes on the look of another picture, without its shadow.</summary>
    public void Copy(GridObjectSpriteRenderer other, int sortingLayer)
    {
        (spriteRenderer.Sprite, spriteRenderer.FlipX) = (other.SpriteRenderer.Sprite, other.SpriteRenderer.FlipX);
        // Has an effect only if this picture has a flip-book of its own; otherwise it shows the
        // other's current sprite, taken over above.
        animatedSprite?.CopyFrom(other.AnimatedSprite);
        // The old parts' objects go before the list is cleared, because the list is what leads to
        // them.
        _childSpriteRenderers.ForEach(child => child.Owner.DestroyNow());
        _childSpriteRenderers.Clear();
        // Parts with CanCopy switched off are left out of the copy.
        _childSpriteRenderers.AddRange(other._childSpriteRenderers.Where(child => child.CanCopy).Select(child => child.CopyTo(Transform)));
        // Comes after the new parts are listed, since the setters reach only parts in the list.
        SetMaterial(other.SpriteRenderer.Material);
        SetMaterialPropertyBlock(other.GetMaterialPropertyBlock());
        // The copied parts keep their offsets, so the other's main order is enough to place them
        // all. The sorting layer comes from the caller instead of the other picture.
        SetSortingOrder(other.SortingOrder);
        SetSortingLayer(sortingLayer);
    }

    /// <summary>
    /// The value is passed beside the delegate so that callers can use static lambdas, which
    /// capture nothing and need no new closure on each call.
    /// </summary>
    private void ForEachChild<T>(T value, Action<ChildSpriteRenderer, T> apply)
    {
        foreach (var child in _childSpriteRenderers)
        {
            apply(child, value);
        }
    }
}
