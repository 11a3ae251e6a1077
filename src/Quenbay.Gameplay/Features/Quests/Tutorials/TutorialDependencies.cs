using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>The services every tutorial is built with.</summary>
public sealed record TutorialDependencies(
    TutorialManager TutorialManager,
    IslandsManager IslandsManager,
    PopupManager PopupManager,
    GameStats GameStats,
    BuildingCardPackManager BuildingCardPackManager,
    WheelOfFortuneManager WheelOfFortuneManager,
    TreasureChestManager TreasureChestManager,
    ChapterManager ChapterManager,
    StoryChaptersManager StoryChaptersManager);
