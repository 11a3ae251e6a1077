using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>The look of each chapter, after its island.</summary>
public sealed class ChapterSettingsAssetCollection : AssetCollection<Chapter, ChapterSettings, ChapterSettingsAssetCollection>
{
    protected override IEnumerable<(Chapter, ChapterSettings)> Assets =>
    [
        Look(Chapter.Chapter01, TextStyleType.BlueBrightStSh, 0x5FD0FF, 0x1789D8),
        Look(Chapter.Chapter02, TextStyleType.OrangeStSh, 0xFFD36A, 0xEE8A2F),
        Look(Chapter.Chapter03, TextStyleType.BlueLightStSh, 0xCDEEFF, 0x6A8FE0),
        Look(Chapter.Chapter04, TextStyleType.GreenGoodStSh, 0x8FE060, 0x239A52),
        Look(Chapter.Chapter05, TextStyleType.PinkGemsStSh, 0xFFB4D0, 0xD8559A),
    ];

    private static (Chapter, ChapterSettings) Look(Chapter chapter, TextStyleType textStyle, uint light, uint dark) =>
        (chapter, new ChapterSettings(chapter, textStyle, Color.Hex(light), Color.Hex(dark)));
}
