namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>Which advisor speaks in the tutorial dialog.</summary>
public enum TutorialCharacterType
{
    Unknown = 0,
    Female = 1,
}
