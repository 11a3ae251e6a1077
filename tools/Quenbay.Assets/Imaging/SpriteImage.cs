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
}
