using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>The services that every view on the grids of one island group is handed.</summary>
public sealed record GridObjectViewDependencies(
    VIPGameManager VIPGameManager,
    OverlayManager OverlayManager,
    GameState GameState,
    RoutineRunner RoutineRunner,
    CurrencyConversionManager CurrencyConversionManager,
    EventQuerier EventQuerier,
    BuildingBuilder BuildingBuilder,
    PopupManager PopupManager);
