using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>A gradient over a whole graphic, with the top colour at the top or on the left.</summary>
public class UIGradient : UIGradientBase
{
    public override void ModifyMesh(QuadMesh mesh)
    {
        var bounds = mesh.CalculateBounds();
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex.Color = GradientStyle == GradientStyle.Vertical
                ? FromBottom(Mathf.InverseLerp(bounds.Y, bounds.YMax, vertex.Position.Y))
                : FromTop(Mathf.InverseLerp(bounds.X, bounds.XMax, vertex.Position.X));
        }
    }
}
