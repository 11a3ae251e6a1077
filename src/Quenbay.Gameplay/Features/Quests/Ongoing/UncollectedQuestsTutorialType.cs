namespace Quenbay.Gameplay.Features.Quests.Ongoing;

/// <summary>How the quest popup draws attention to an ongoing quest that waits to be collected.</summary>
public enum UncollectedQuestsTutorialType
{
    Default = 0,
    ScrollToFirstUncollected = 1,
    ShowTutorial = 2,
    SortList = 3,
}
