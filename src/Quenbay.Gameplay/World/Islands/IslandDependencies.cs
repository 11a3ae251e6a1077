/*
 * Bundles the services that an island group hands to each island it builds, so that one record
 * passes through the constructors instead of a long list. The manager of the islands creates the
 * instance, and its groups and their islands share it. The properties in the body hold nothing of
 * their own: each read goes on to the nested building dependencies, so a service kept there is not
 * stored twice.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The services that every island shares, beyond those that its buildings get.</summary>
public sealed record IslandDependencies(
    BuildingDependencies Buildings,
    GridTileFactory GridTileFactory,
    ChapterManager ChapterManager,
    PerformanceListener WeatherPerformanceListener,
    StaticBuildingManager StaticBuildingManager,
    LocalNotificationManager LocalNotificationManager,
    ExpansionRequirementManager ExpansionRequirementManager,
    TutorialIntermediary TutorialIntermediary,
    BaseWalkerBalloonWaveController[] WalkerBalloonWaveControllers)
{
    public Properties Properties => Buildings.Properties;

    public TimeKeeper TimeKeeper => Buildings.TimeKeeper;

    public GameState GameState => Buildings.GameState;

    public GameStats GameStats => Buildings.GameStats;

    public PopupManager PopupManager => Buildings.PopupManager;
}
