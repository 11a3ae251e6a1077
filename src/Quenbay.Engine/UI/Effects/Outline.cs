using Quenbay.Engine.Text;

namespace Quenbay.Engine.UI.Effects;

/// <summary>Surrounds the graphic with a line: a true round stroke on a text, shifted copies on anything else.</summary>
public class Outline : Shadow
{
    private const int Copies = 8;

    public override MeshEffectStage Stage => MeshEffectStage.Outline;

    public override void ModifyMesh(QuadMesh mesh)
    {
        var distance = Vector2.Abs(DistanceInUnits);
        if (Graphic is TextGraphic text)
        {
            var strokes = mesh.DuplicateBehind();
            text.TurnIntoStrokes(strokes, Math.Max(distance.X, distance.Y));
            Paint(strokes, Vector2.Zero);
            return;
        }

        var count = mesh.Count;
        var copies = mesh.DuplicateBehind(Copies);
        for (var i = 0; i < Copies; i++)
        {
            var (y, x) = MathF.SinCos(i * MathF.Tau / Copies);
            Paint(copies.Slice(i * count, count), new Vector2(x, y) * distance);
        }
    }
}
