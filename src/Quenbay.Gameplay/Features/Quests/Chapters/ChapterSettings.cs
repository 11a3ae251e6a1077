using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>The look of one chapter on cards, packs and the level-up popup.</summary>
public sealed class ChapterSettings(Chapter chapter, TextStyleType textStyleType, Color light, Color dark)
{
    public TextStyleType TextStyleType { get; } = textStyleType;

    /// <summary>A medal with the chapter's number.</summary>
    public Sprite Icon => SpriteLibrary.Get($"cards/chapter{(int)chapter}");

    public Sprite CardTexture => Icon;

    public Color ThemeColour { get; } = Color.Lerp(light, dark, 0.5f);

    public UIGradientSettings ThemeGradient { get; } = new(light, dark);
}
