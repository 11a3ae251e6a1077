using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>The look of one chapter on cards, packs and the level-up popup.</summary>
public sealed class ChapterSettings(Chapter chapter, TextStyleType textStyleType, Color light, Color dark)
{
    public TextStyleType TextStyleType { get; } = textStyleType;

    /// <summary>A medal with the chapter's number, in the digits of the language on show.</summary>
    public Sprite Icon => FindMedal((int)chapter)!;

    public Sprite CardTexture => Icon;

    public Color ThemeColour { get; } = Color.Lerp(light, dark, 0.5f);

    public UIGradientSettings ThemeGradient { get; } = new(light, dark);

    /// <summary>The picture of a chapter's medal; its number is written in the digits of the language, none for Western ones.</summary>
    public static string MedalName(int chapter, string language) =>
        language is "" ? $"cards/chapter{chapter}" : $"cards/chapter{chapter}_{language}";

    /// <summary>The medal of a chapter in the digits of the language on show; none for a chapter that has no medal.</summary>
    public static Sprite? FindMedal(int chapter) =>
        (Localization.CurrentCulture.ISOCode is "ar" or "fa" ? SpriteLibrary.Find(MedalName(chapter, Localization.CurrentCulture.ISOCode)) : null)
        ?? SpriteLibrary.Find(MedalName(chapter, ""));
}
