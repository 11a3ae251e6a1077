/*
 * Supplies the theme's colours, some fixed and some taken from the shades of a tone. The extension
 * methods on Tone look up ToneShades and convert the hex value on each call, and TextStyle picks
 * the label style to go with a tone. TextStyleAssetCollection draws on Line for outlines and
 * shadows and on Ink for its Brown style.
 */
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The theme's colours.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x6B4426);

    /// <summary>
    /// Follows the blue tone, so it matches the outline of labels stroked in blue.
    /// </summary>
    public static Color Navy => Tone.Blue.Line();

    public static Color Paper => Color.Hex(0xFFF6DE);

    public static Color Rule => Tone.Paper.Lip();

    public static Color Sky => Color.Hex(0x8ED8FA);

    public static Color Sunlight => Color.Hex(0xFFE680);

    public static Color Dimmer => Color.Hex(0x0A2050, 0.58f);

    public static Color Top(this Tone tone) => Color.Hex(ToneShades.Of(tone).Top);

    public static Color Bottom(this Tone tone) => Color.Hex(ToneShades.Of(tone).Bottom);

    public static Color Lip(this Tone tone) => Color.Hex(ToneShades.Of(tone).Lip);

    public static Color Line(this Tone tone) => Color.Hex(ToneShades.Of(tone).Line);

    /// <summary>The style of a label that stands on this tone.</summary>
    public static TextStyleType TextStyle(this Tone tone) => tone switch
    {
        Tone.Green => TextStyleType.GreenDarkStSh,
        Tone.Orange => TextStyleType.OrangeDarkStSh,
        Tone.Red => TextStyleType.RedDarkStSh,
        Tone.Purple => TextStyleType.PurpleDarkStSh,
        Tone.Pink => TextStyleType.PinkGemsStSh,
        Tone.Grey => TextStyleType.GrayStSh,
        Tone.Paper => TextStyleType.Brown,
        _ => TextStyleType.BlueDarkStSh,
    };
}
