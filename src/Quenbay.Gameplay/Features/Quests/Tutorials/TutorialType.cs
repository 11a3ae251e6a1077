namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>The tutorials; the values name their save nodes and the names go to analytics.</summary>
public enum TutorialType
{
    None = 0,
    Intro = 1,
    PurchaseBuildingPack = 2,
    OpenBuildingPack = 3,
    BuildResidential = 4,
    FinishConstruction = 5,
    BuildRoad = 6,
    BuildCommercial = 7,
    BuildCommunity = 8,
    Outro = 9,
    MergeBuildings = 10,
    FinishMerge = 11,
    MergeBuildingsOutro = 12,
    Expansion = 13,
    UpgradeBuilding = 14,
    FortuneSpinner = 15,
    FreeTreasureChest = 16,
    PaidTreasureChest = 17,
    ClickAroundAndFindOut = 18,
    StoryChapter = 19,
    NewIsland = 20,
    CardPacksReminder = 21,
}
