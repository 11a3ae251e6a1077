namespace Quenbay.Engine.UI;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Keeps the sprite's borders unstretched. A fill amount below 1 shortens the whole shape, so a bar keeps its round end.</summary>
    Sliced,

    Tiled,

    /// <summary>Cuts the sprite off at the fill amount.</summary>
    Filled,
}
