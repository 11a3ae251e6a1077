/*
 * Builds each button style from a tone through one of two recipes, Large or Small, which fix the
 * background shape and label size. Rows that differ in one detail change a copy with a "with"
 * expression.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Buttons.ButtonStyleType;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>The button styles.</summary>
public sealed class ButtonStyleAssetCollection : AssetCollection<ButtonStyleType, ButtonStyleSettings, ButtonStyleAssetCollection>
{
    /// <summary>
    /// The names don't always match the tone: Yellow uses Orange, White uses Paper, and
    /// Square_LightBlue is the grey button with blue text. ExtraLarge rows share the Large recipe,
    /// so ExtraLarge_Rectangle_Gray looks the same as Large_Rectangle_Gray. None has no row.
    /// </summary>
    protected override IEnumerable<(ButtonStyleType, ButtonStyleSettings)> Assets =>
    [
        (Large_Rectangle_Green, Large(Tone.Green)),
        (Large_Rectangle_Red, Large(Tone.Red)),
        (Large_Rectangle_Gray, Large(Tone.Grey)),
        (Large_Rectangle_Yellow, Large(Tone.Orange)),
        (Large_Rectangle_Blue, Large(Tone.Blue)),
        (Large_Rectangle_White, Large(Tone.Paper)),
        (Large_Rectangle_Purple, Large(Tone.Purple)),
        (Small_Rectangle_Green, Small(Tone.Green)),
        (Small_Rectangle_Gray, Small(Tone.Grey)),
        (Small_Rectangle_Yellow, Small(Tone.Orange)),
        (Small_Rectangle_Blue, Small(Tone.Blue)),
        (Small_Rectangle_Purple, Small(Tone.Purple)),
        (Small_Rectangle_White, Small(Tone.Paper)),
        (Small_Rectangle_Blue_GreenGoodText, Small(Tone.Blue) with { TextStyleType = TextStyleType.GreenGoodStSh }),
        (ExtraLarge_Rectangle_White_GreenGroodText, Large(Tone.Paper) with { TextStyleType = TextStyleType.GreenGood }),
        (ExtraLarge_Rectangle_Gray, Large(Tone.Grey)),
        (Square_Blue, Large(Tone.Blue) with { FontSize = FontSize.Size36 }),
        (Square_LightBlue, Large(Tone.Grey) with { TextStyleType = TextStyleType.BlueDarkStSh, FontSize = FontSize.Size36 }),
        (WarehouseToggleUp, Small(Tone.Blue)),
        (WarehouseToggleDown, Small(Tone.Orange)),
        (WarehouseTabSelected, Small(Tone.Orange)),
        (WarehouseTabDeselected, Small(Tone.Blue)),
    ];

    /// <summary>
    /// The tone supplies both background and text style, which keeps labels matched to their button
    /// unless a row overrides them.
    /// </summary>
    private static ButtonStyleSettings Large(Tone tone) => new(Skin.Button(tone), tone.TextStyle(), FontSize.Size58);

    /// <summary>
    /// Uses its own background from Skin and size 44 instead of 58.
    /// </summary>
    private static ButtonStyleSettings Small(Tone tone) => new(Skin.SmallButton(tone), tone.TextStyle(), FontSize.Size44);
}
