namespace Quenbay.Engine.Rendering;

/// <summary>How a material combines a texel with the vertex colour and with what is already drawn.</summary>
public enum Shading
{
    /// <summary>The texel times the vertex colour.</summary>
    Plain,

    /// <summary>As plain, then turned grey.</summary>
    Greyscale,

    /// <summary>The texel turned grey, times the vertex colour.</summary>
    GreyscaleTint,

    /// <summary>As plain, with most of the saturation taken out.</summary>
    Desaturated,

    /// <summary>The texel's shape filled with the vertex colour.</summary>
    Silhouette,

    /// <summary>As plain, added to what is behind it.</summary>
    Additive,

    /// <summary>The silhouette, added to what is behind it.</summary>
    Glow,

    /// <summary>The untinted texel, brightened by the vertex colour.</summary>
    AddVertexColor,

    /// <summary>As plain, brightened by the material's colour.</summary>
    AddMaterialColor,

    /// <summary>As plain, dyed in three channels through the sprite's mask.</summary>
    Colorable,
}
