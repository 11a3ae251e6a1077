namespace Quenbay.Assets.Imaging;

/// <summary>A finished sprite, before it is packed into an atlas.</summary>
internal sealed record SpriteImage(string Name, Pixmap Pixels)
{
    /// <summary>In pixels from the bottom left, y up.</summary>
    public Vector2 Pivot { get; init; } = new Vector2(Pixels.Width, Pixels.Height) / 2;

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The nine-slice border in pixels: left, bottom, right, top. Empty for a plain sprite.</summary>
    public int[] Border { get; init; } = [];

    /// <summary>The hit polygon, in units from the pivot, y up. Empty for a sprite that has none.</summary>
    public Vector2[] Outline { get; init; } = [];

    /// <summary>The same sprite without its clear margins; one clear pixel if it shows nothing.</summary>
    public SpriteImage Trimmed()
    {
        var shown = SKRectI.Empty;
        for (var y = 0; y < Pixels.Height; y++)
        {
            if (Pixels.Row(y).IndexOfAnyExcept(0u) is >= 0 and var left)
            {
                var row = new SKRectI(left, y, Pixels.Row(y).LastIndexOfAnyExcept(0u) + 1, y + 1);
                shown = shown.IsEmpty ? row : SKRectI.Union(shown, row);
            }
        }

        // One clear pixel stays all round, so that edges are filtered smoothly.
        shown = SKRectI.Intersect(SKRectI.Inflate(shown, 1, 1), SKRectI.Create(Pixels.Width, Pixels.Height));
        return this with
        {
            Pixels = Pixels.Crop(shown.Left, shown.Top, shown.Width, shown.Height),
            Pivot = Pivot - new Vector2(shown.Left, Pixels.Height - shown.Bottom),
        };
    }

    /// <summary>This sprite drawn over another that has the same pivot point.</summary>
    public SpriteImage Over(SpriteImage backing)
    {
        var zoom = PixelsPerUnit / backing.PixelsPerUnit;
        var size = new Vector2(Pixels.Width, Pixels.Height);
        var backingSize = new Vector2(backing.Pixels.Width, backing.Pixels.Height) * zoom;
        var padding = Vector2.Round(Vector2.Max(Vector2.Zero, backing.Pivot * zoom - Pivot));
        var pivot = Pivot + padding;
        var extent = Vector2.Round(Vector2.Max(size + padding, pivot + backingSize - backing.Pivot * zoom));
        var merged = Pixmap.Draw((int)extent.X, (int)extent.Y, canvas =>
        {
            canvas.DrawSprite(backing, pivot.X, extent.Y - pivot.Y, PixelsPerUnit);
            canvas.DrawSprite(this, pivot.X, extent.Y - pivot.Y, PixelsPerUnit);
        });
        return (this with { Pixels = merged, Pivot = pivot }).Trimmed();
    }
}
