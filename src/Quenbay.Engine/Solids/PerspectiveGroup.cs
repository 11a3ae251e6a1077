using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Engine.Solids;

/// <summary>Turns everything flat at or under its object, sprites and canvases alike, in perspective about the object's position.</summary>
public sealed class PerspectiveGroup : SortingGroup
{
    /// <summary>Degrees about the vertical axis.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees about the horizontal axis.</summary>
    public float Pitch { get; set; }

    /// <summary>How far away the eye is, in the object's units; about three times the content's size looks natural.</summary>
    public float EyeDistance { get; set; } = 1000;

    /// <summary>Whether the content shows, mirrored, from behind. A card is two one-sided groups half a turn apart.</summary>
    public bool IsDoubleSided { get; set; }

    protected internal override bool BeginDrawing(Batcher batcher)
    {
        var turn = Euler.ToMatrix(new Vector3(Pitch, Yaw, 0));
        var toTarget = Transform.LocalToWorld * batcher.View;
        if ((turn.M33 <= 0 && !IsDoubleSided) || !Matrix3x2.Invert(toTarget, out var toLocal))
        {
            return false;
        }

        var projection = new SKMatrix(turn.M11, turn.M21, 0, turn.M12, turn.M22, 0, -turn.M13 / EyeDistance, -turn.M23 / EyeDistance, 1);
        var canvas = batcher.Flush();
        canvas.Save();
        canvas.Concat(toTarget.ToSkia().PreConcat(projection).PreConcat(toLocal.ToSkia()));
        return true;
    }
}
