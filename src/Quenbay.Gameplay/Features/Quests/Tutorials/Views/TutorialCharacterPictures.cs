using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>The pictures of the advisor characters, by character.</summary>
public static class TutorialCharacterPictures
{
    public const string FemaleSpriteName = "characters/tutorial_advisor";

    /// <summary>The picture of the character; an unknown one is drawn as the female advisor. None when the picture is missing.</summary>
    public static Sprite? Find(TutorialCharacterType type) => type switch
    {
        TutorialCharacterType.Unknown or TutorialCharacterType.Female => SpriteLibrary.Find(FemaleSpriteName),
        _ => null,
    };
}
