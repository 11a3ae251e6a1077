using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>Gives every letter of a text the whole gradient, with the top colour at the top or on the right.</summary>
public sealed class UITextGradient : UIGradientBase
{
    private static readonly Vector2[] VerticesPositions = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public override void ModifyMesh(QuadMesh mesh)
    {
        var vertices = mesh.Vertices;
        var alpha = Graphic!.Color.A;
        for (var i = 0; i < vertices.Length; i++)
        {
            var corner = VerticesPositions[i % VerticesPositions.Length];
            var color = FromBottom(GradientStyle == GradientStyle.Vertical ? corner.Y : corner.X);
            vertices[i].Color = color.WithAlpha(color.A * alpha);
        }
    }
}
