namespace Quenbay.Gallery;

/// <summary>What the command line asks for. A screen is drawn if its name holds any of the filters, or if there are none.</summary>
internal sealed record GalleryOptions(string? Folder = null, string? Language = null, int Width = 1920, int Height = 1080)
{
    public const string Usage = "Usage: Quenbay.Gallery --out DIR [--language ID] [--size WxH] [FILTER...]";

    public string[] Filters { get; init; } = [];

    /// <summary>Null if the arguments make no sense.</summary>
    public static GalleryOptions? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new GalleryOptions(),
        ["--out", var folder, .. var rest] when Parse(rest) is { } options => options with { Folder = folder },
        ["--language", var language, .. var rest] when Parse(rest) is { } options => options with { Language = language },
        ["--size", var size, .. var rest] => Parse(rest)?.WithSize(size),
        [[not '-', ..] filter, .. var rest] when Parse(rest) is { } options => options with { Filters = [filter, .. options.Filters] },
        _ => null,
    };

    public bool Includes(string name) => Filters is [] || Filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase));

    private GalleryOptions? WithSize(string size) =>
        size.Split('x') is [var first, var second]
        && int.TryParse(first, out var width) && width > 0
        && int.TryParse(second, out var height) && height > 0
            ? this with { Width = width, Height = height }
            : null;
}
