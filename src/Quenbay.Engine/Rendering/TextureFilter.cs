namespace Quenbay.Engine.Rendering;

/// <summary>How a texture is sampled between and across its texels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,

    /// <summary>Bilinear, from reduced copies when drawn small.</summary>
    Mipmapped,
}
