namespace Quenbay.Assets.Rendering;

/// <summary>How a world model is turned into sprites.</summary>
/// <param name="PixelsPerUnit">Sprite pixels to one world unit; a cell is 100 units wide.</param>
/// <param name="Footprint">The cells along one side of the square whose front corner is the pivot.</param>
internal sealed record ModelSettings(float PixelsPerUnit = 2, int Footprint = 0, bool HasShadow = true, DyeColors? Dyes = null);
