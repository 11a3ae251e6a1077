using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Cinematics;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>The services that the views of the islands need, gathered once for the game scene.</summary>
public sealed record IslandViewDependencies(
    RoutineRunner RoutineRunner,
    GameState GameState,
    IslandsManager IslandsManager,
    VIPGameManager VIPGameManager,
    InputDisableRequestHandler InputDisableRequestHandler,
    CinematicHUD CinematicHUD,
    HUDRegionUpdater HUDRegionUpdater,
    CurrencyConversionManager CurrencyConversionManager,
    EventQuerier EventQuerier,
    TutorialInputChecker TutorialInputChecker,
    PopupManager PopupManager);
