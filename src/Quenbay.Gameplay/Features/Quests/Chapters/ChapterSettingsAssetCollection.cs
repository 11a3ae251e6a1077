/*
 * Pairs each chapter from Chapter01 to Chapter12 with a text style and two colours; AnyOrNone has
 * no entry. Look turns each row into a key and its ChapterSettings.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>The look of each chapter.</summary>
public sealed class ChapterSettingsAssetCollection : AssetCollection<Chapter, ChapterSettings, ChapterSettingsAssetCollection>
{
    /// <summary>
    /// The light colour comes before the dark one. ChapterSettings uses the two as the ends of its
    /// gradient and their midpoint as the theme colour, so swapping them turns the gradient round.
    /// </summary>
    protected override IEnumerable<(Chapter, ChapterSettings)> Assets =>
    [
        Look(Chapter.Chapter01, TextStyleType.BlueBrightStSh, 0x5FD0FF, 0x1789D8),
        Look(Chapter.Chapter02, TextStyleType.OrangeStSh, 0xFFD36A, 0xEE8A2F),
        Look(Chapter.Chapter03, TextStyleType.OrangeStSh, 0xFFAE6A, 0xDE5A32),
        Look(Chapter.Chapter04, TextStyleType.BlueLightStSh, 0xB4E4FF, 0x5A8FE0),
        Look(Chapter.Chapter05, TextStyleType.PurpleDarkStSh, 0xB8B8FF, 0x6258D0),
        Look(Chapter.Chapter06, TextStyleType.GreenGoodStSh, 0xA4E85A, 0x2FA03A),
        Look(Chapter.Chapter07, TextStyleType.GreenGoodStSh, 0x62E0B0, 0x14947A),
        Look(Chapter.Chapter08, TextStyleType.RedDarkStSh, 0xFF907A, 0xD0383C),
        Look(Chapter.Chapter09, TextStyleType.PinkGemsStSh, 0xFFB4D0, 0xD8559A),
        Look(Chapter.Chapter10, TextStyleType.PurpleDarkStSh, 0xE0A0FF, 0x9046D8),
        Look(Chapter.Chapter11, TextStyleType.BlueDarkStSh, 0x6E9CFF, 0x2A46B0),
        Look(Chapter.Chapter12, TextStyleType.OrangeStSh, 0xFFEA70, 0xE8A010),
    ];

    /// <summary>
    /// Uses the chapter both as key and inside the settings, so the medal that the settings look up
    /// cannot differ from the key.
    /// </summary>
    private static (Chapter, ChapterSettings) Look(Chapter chapter, TextStyleType textStyle, uint light, uint dark) =>
        (chapter, new ChapterSettings(chapter, textStyle, Color.Hex(light), Color.Hex(dark)));
}
