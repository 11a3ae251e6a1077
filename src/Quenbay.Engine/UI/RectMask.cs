using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI.Layout;
using SkiaSharp;

namespace Quenbay.Engine.UI;

/// <summary>Clips the children of its object to its rectangle. It is much cheaper than a <see cref="Mask"/>.</summary>
public sealed class RectMask : UIComponent
{
    private static readonly SKRoundRect Rounded = new();

    /// <summary>Moves the clip's edges inwards, or outwards when negative.</summary>
    public Padding Padding { get; set; }

    public float CornerRadius { get; set; }

    internal Rect WorldArea => Area.Transformed(Transform.LocalToWorld);

    private Rect Area => Padding.Shrink(RectTransform.Rect);

    internal void Push(Batcher batcher)
    {
        var area = Area;
        batcher.PushClip(area, Transform.LocalToWorld);
        if (CornerRadius > 0 && area.Height > 0)
        {
            var target = WorldArea.Transformed(batcher.View);
            var radius = CornerRadius * target.Height / area.Height;
            Rounded.SetRect(SKRect.Create(target.X, target.Y, target.Width, target.Height), radius, radius);
            batcher.Flush().ClipRoundRect(Rounded, antialias: Graphics.AntiAliasing);
        }
    }
}
