namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>The runs of tutorials that play one after the other.</summary>
public enum TutorialSequenceType
{
    None = 0,
    InitialSequence = 1,
    MergeBuildings = 2,
    ExpansionSequence = 3,
    FortuneSpinnerSequence = 4,
    WoodenTreasureChestSequence = 5,
    PaidTreasureChestSequence = 6,
    ClickAroundAndFindOutSequence = 7,
    NewIsland = 8,
    CardPacksReminder = 9,
}
