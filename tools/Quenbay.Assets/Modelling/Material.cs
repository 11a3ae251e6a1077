namespace Quenbay.Assets.Modelling;

/// <summary>What a surface is made of. A hex colour converts to a plain one.</summary>
/// <param name="Glow">How far the surface ignores light and shade, from 0 to 1.</param>
/// <param name="Foot">The colour at the bottom of a solid, if it differs.</param>
/// <param name="DyeChannel">1 to 3 for a surface that the player can paint.</param>
internal readonly record struct Material(
    Vector3 Color, Pattern Pattern = Pattern.None, float Gloss = .08f, float Glow = 0, Vector3? Foot = null, int DyeChannel = 0)
{
    /// <summary>The grey in which dyed surfaces are shaded; it leaves room for sunlight.</summary>
    public const float DyeGrey = .8f;

    public Material Shiny => this with { Gloss = .55f };

    public static implicit operator Material(int hex) => new(Rgb(hex));

    public Material Shade(float factor) => this with { Color = Color * factor, Foot = Foot * factor };

    public Material With(Pattern pattern) => this with { Pattern = pattern };

    public Material Lit(float glow) => this with { Glow = glow };

    /// <summary>The colour at a height from 0 (the foot) to 1.</summary>
    public Vector3 ColorAt(float height) => Foot is { } foot ? Mix(foot, Color, height) : Color;
}
