/*
 * Builds a mesh from the gradient's stops: each pair of neighbouring stops becomes one quad, and
 * its corner colours blend from one stop to the next. At turns a stop and a side of the band into
 * a corner of the rectangle.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>Fills its rectangle with bands of colour, from the top or from the left.</summary>
public class BackgroundGradient : Graphic
{
    public GradientStyle GradientStyle { get; set => SetMeshProperty(ref field, value); }

    public Gradient? Gradient { get; set => SetMeshProperty(ref field, value); }

    protected override void PopulateMesh(QuadMesh mesh)
    {
        // Without a gradient the comparison with null is false, and with fewer than two stops
        // there is no pair, so nothing is drawn.
        for (var i = 1; i < Gradient?.Stops.Count; i++)
        {
            var (from, to) = (Gradient.Stops[i - 1], Gradient.Stops[i]);
            mesh.AddQuad(At(from, 0), At(from, 1), At(to, 1), At(to, 0));
        }
    }

    private Vertex At((float Time, Color Color) stop, float across)
    {
        var rect = RectTransform.Rect;
        // A vertical gradient counts time down from the top, so a stop at 0.25 lands at 0.75 of
        // the height from rect.Min.
        var fraction = GradientStyle == GradientStyle.Vertical ? new Vector2(across, 1 - stop.Time) : new Vector2(stop.Time, across);
        return new Vertex(rect.Min + (rect.Size * fraction), fraction, stop.Color);
    }
}
