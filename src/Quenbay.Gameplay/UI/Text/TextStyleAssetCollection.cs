/*
 * Maps text style types to the settings that VorrText applies. Three helpers build nearly all of
 * the entries: Ink gives a flat colour, White adds an outline and a shadow in a tone's line
 * colour, and Stroked takes White and lays a gradient over the letters. Which effects a label gets
 * follows from the sizes and colours set here, through the Has properties of TextStyleSettings.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Text.TextStyleType;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>The text styles. Plain ones are inks for paper; stroked ones stand on pictures and colour.</summary>
public sealed class TextStyleAssetCollection : AssetCollection<TextStyleType, TextStyleSettings, TextStyleAssetCollection>
{
    /// <summary>
    /// Hundredths of the font size, so the effects grow with the text: at 50 points an outline of
    /// 10 is 5 points wide.
    /// </summary>
    private static readonly Vector2 StrokeSize = new(10);
    private static readonly Vector2 ShadowOffset = new(0, -7);

    /// <summary>
    /// TextStyleType.None has no entry; VorrText.ApplyStyle returns before the lookup when it is
    /// given that.
    /// </summary>
    protected override IEnumerable<(TextStyleType, TextStyleSettings)> Assets =>
    [
        (GreenGood, Ink(0x38A422)),
        (GreenGoodStSh, Stroked(Tone.Green, 0xE4FFB0, 0x9BE846)),
        (GreenUpgrade, Ink(0x46B82A)),
        (GreenUpgradeStSh, Stroked(Tone.Green, 0xC8FA70, 0x6ED630)),
        (GreenDark, Ink(0x1D5C18)),
        (GreenDarkStSh, White(Tone.Green)),
        (GreenDark2, Ink(0x2C7C22)),
        (RedBad, Ink(0xE03430)),
        (RedBadStSh, Stroked(Tone.Red, 0xFFB4A0, 0xFF6A58)),
        (RedDark, Ink(0x8E1C1E)),
        (RedDarkStSh, White(Tone.Red)),
        (Blue, Ink(0x1C7AD4)),
        (BlueStSh, Stroked(Tone.Blue, 0x9CE2FF, 0x48B4F8)),
        (BlueDark, Ink(0x17396B)),
        (BlueDarkStSh, White(Tone.Blue)),
        (BlueBright, Ink(0x2498F0)),
        (BlueBrightStSh, Stroked(Tone.Blue, 0xB8F4FF, 0x5FD0FF)),
        (BlueLight, Ink(0xBFE6FF)),
        (BlueLightStSh, Stroked(Tone.Blue, 0xFFFFFF, 0xBFE6FF)),
        (Purple, Ink(0x8446DC)),
        (PurpleStSh, Stroked(Tone.Purple, 0xE8CCFF, 0xC084FF)),
        (PurpleDark, Ink(0x3F1C78)),
        (PurpleDarkStSh, White(Tone.Purple)),
        (PurpleLight, Ink(0xE2C6FF)),
        (PurpleLightStSh, Stroked(Tone.Purple, 0xFFFFFF, 0xE2C6FF)),
        (PinkGems, Ink(0xE8488C)),
        (PinkGemsStSh, Stroked(Tone.Pink, 0xFFFFFF, 0xFFD0E4)),
        (Gold, Ink(0xD8860C)),
        (GoldStSh, Stroked(Tone.Orange, 0xFFF6A8, 0xFFC42E)),
        (Orange, Ink(0xF07C14)),
        (OrangeStSh, Stroked(Tone.Orange, 0xFFD86A, 0xFF9A1F)),
        (OrangeDark, Ink(0x96683C)),
        (OrangeDarkStSh, White(Tone.Orange)),
        (OrangeLight, Ink(0xFFD9A0)),
        (OrangeLightStSh, Stroked(Tone.Orange, 0xFFF4DC, 0xFFD08A)),
        (YellowLight, Ink(0xFFF0A0)),
        (YellowLightStSh, Stroked(Tone.Blue, 0xFFFBC8, 0xFFE060)),
        (Gray, Ink(0x8494A8)),
        (GrayStSh, White(Tone.Grey)),
        (GrayDark, Ink(0x3C4A62)),
        (Black, Ink(0x1E2430)),
        (Brown, new TextStyleSettings(Palette.Ink)),
        (OffWhite, Ink(0xFFFCF4)),
        (OffWhiteSt, White(Tone.Blue) with { ShadowSize = Vector2.Zero }),
        (OffWhiteStSh, White(Tone.Blue)),
    ];

    /// <summary>
    /// Leaves the effect sizes at zero and both gradient colours equal, so HasOutline, HasShadow
    /// and HasGradient are all false. Applying such a style therefore switches off whatever effects
    /// the label had before.
    /// </summary>
    private static TextStyleSettings Ink(uint color) => new(Color.Hex(color));

    private static TextStyleSettings White(Tone line) =>
        new(Color.White) { OutlineColor = line.Line(), OutlineSize = StrokeSize, ShadowColor = line.Line(), ShadowSize = ShadowOffset };

    /// <summary>
    /// The text colour is the bottom shade. The two shades must differ for a gradient to appear:
    /// with equal ones HasGradient is false and the label is drawn in that single colour, still
    /// with its outline and shadow.
    /// </summary>
    private static TextStyleSettings Stroked(Tone line, uint top, uint bottom) =>
        White(line) with { TextColor = Color.Hex(bottom), GradientTopColor = Color.Hex(top), GradientBottomColor = Color.Hex(bottom) };
}
