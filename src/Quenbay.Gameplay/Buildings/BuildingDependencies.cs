using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Buildings;

/// <summary>The services that every building gets. The warehouse is bound late, because it holds buildings itself.</summary>
public sealed record BuildingDependencies(
    RoutineRunner RoutineRunner,
    Properties Properties,
    TimeKeeper TimeKeeper,
    GameState GameState,
    GameStats GameStats,
    PopupManager PopupManager,
    CraneManager CraneManager,
    LiveEventEffects LiveEvents,
    CurrencyConversionManager CurrencyConversionManager,
    CitySpeedups Speedups,
    LateDependency<BuildingWarehouseManager> BuildingWarehouseManager);
