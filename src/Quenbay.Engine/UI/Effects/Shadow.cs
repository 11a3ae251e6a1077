using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;

namespace Quenbay.Engine.UI.Effects;

/// <summary>Draws a shifted copy of the graphic behind it.</summary>
public class Shadow : MeshEffect
{
    public Color EffectColor { get; set => SetEffectProperty(ref field, value); } = Color.Black.WithAlpha(0.5f);

    /// <summary>In units; on a text, in hundredths of the size it is shown at, so that one style suits every size.</summary>
    public Vector2 EffectDistance { get; set => SetEffectProperty(ref field, value); } = new(0, -6);

    public override MeshEffectStage Stage => MeshEffectStage.Shadow;

    protected Vector2 DistanceInUnits => Graphic is TextGraphic text ? EffectDistance * text.ShownSize / 100 : EffectDistance;

    public override void ModifyMesh(QuadMesh mesh) => Paint(mesh.DuplicateBehind(), DistanceInUnits);

    protected void Paint(Span<Vertex> vertices, Vector2 offset)
    {
        foreach (ref var vertex in vertices)
        {
            vertex.Position += offset;
            vertex.Color = EffectColor.WithAlpha(EffectColor.A * vertex.Color.A);
        }
    }
}
