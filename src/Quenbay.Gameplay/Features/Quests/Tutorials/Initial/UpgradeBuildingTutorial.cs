using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Has the player upgrade a home, paying what the player lacks for it, and hints at merging.</summary>
public sealed class UpgradeBuildingTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
    : BuildingTutorial<ResidentialBuilding, UpgradeBuildingTutorial.TutorialState>(storage, TutorialType.UpgradeBuilding, tutorialDependencies)
{
    public const string HasUpgradedKey = "HasUpgraded";

    private readonly StorageDictionary _storage = storage;
    private readonly GameState _gameState = gameState;

    public enum TutorialState
    {
        None = 0,
        OpenBuilding = 1,
        UpgradeBuilding = 2,
        WaitForUpgradeToComplete = 3,
        HintAtMerge = 4,
    }

    public override bool CanQuit => true;

    private bool HasUpgraded => _storage.Get(HasUpgradedKey, false);

    public override void Begin()
    {
        base.Begin();
        if (Building != null)
        {
            // A game saved during the lesson picks it up where it was: at the wait while the home's upgrade runs, rather than wait
            // for a home to upgrade; at the merge hint once the upgrade was collected, rather than pay for another one.
            State = HasUpgraded ? TutorialState.HintAtMerge
                : IsUpgrading(Building) ? TutorialState.WaitForUpgradeToComplete
                : TutorialState.OpenBuilding;
            if (OpenedPopup<BuildingPopupRequest>(request => ReferenceEquals(request.Building, Building)) is { } open)
            {
                OnPopupOpened(open);
            }
        }
    }

    public override void OnPopupOpened(PopupRequest request)
    {
        // Only the step that asks for the home's popup answers it. The same home's popup opening once its upgrade is under way or
        // collected (a tap on the ready sign may reach the home beneath) must not send the lesson back to paying for another level.
        if (State != TutorialState.OpenBuilding
            || request is not BuildingPopupRequest { Building: { } building } || !ReferenceEquals(building, Building))
        {
            return;
        }

        var cost = Building.UpgradeCost;
        if (!_gameState.CanAfford(cost))
        {
            _gameState.EarnCurrencies(
                _gameState.Balance.MissingCurrency(cost), CurrenciesEarnedReason.TutorialGift, new FlyingCurrenciesData(null, 0, 1.0f));
        }

        State = TutorialState.UpgradeBuilding;
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is BuildingPopupRequest && State == TutorialState.UpgradeBuilding)
        {
            State = TutorialState.OpenBuilding;
        }
    }

    // Once the upgrade was collected only the merge hint is left, and it needs no home that can upgrade: one whose next offer the
    // player started meanwhile, or that has reached its top level, must not keep the rest of the first tutorials from beginning.
    protected override bool BuildingPredicate(ResidentialBuilding building) =>
        HasUpgraded || CanUpgrade(building) || IsUpgrading(building);

    // A home whose upgrade already runs comes first: it is the one the lesson was about when the game was saved.
    // Next the home whose popup the player has open, which is the one the lesson would have asked for.
    protected override ResidentialBuilding? GetBuilding() =>
        IslandsManager.CurrentIslandGroup.FindBuilding<ResidentialBuilding>(IsUpgrading)
        ?? OpenedPopup<BuildingPopupRequest>(request => request.Building is ResidentialBuilding { IsOnIsland: true } home && BuildingPredicate(home))
            ?.Building as ResidentialBuilding
        ?? base.GetBuilding();

    protected override void OnBuildingChosen(ResidentialBuilding building) => building.UpgradeStateChangedEvent += OnUpgradeStateChanged;

    protected override void ReleaseBuilding()
    {
        Building?.UpgradeStateChangedEvent -= OnUpgradeStateChanged;
        base.ReleaseBuilding();
    }

    private static bool CanUpgrade(ResidentialBuilding building) =>
        building is { State: BuildingState.Normal, UpgradeState: UpgradeState.Idle, IsMaxLevel: false, CitySituation: null }
        && building.CurrentLevel < building.BuildingProperties.MaximumLevel
        && building.CurrencyConversion.State == CurrencyConversionState.Idle;

    private static bool IsUpgrading(ResidentialBuilding building) =>
        building is { State: BuildingState.Normal, UpgradeState: UpgradeState.Upgrading or UpgradeState.WaitingForUpgradeFinish };

    private void OnUpgradeStateChanged(UpgradeState newState, UpgradeState oldState)
    {
        if (newState is UpgradeState.Upgrading or UpgradeState.WaitingForUpgradeFinish && State == TutorialState.UpgradeBuilding)
        {
            State = TutorialState.WaitForUpgradeToComplete;
        }
        else if (newState == UpgradeState.Idle && State == TutorialState.WaitForUpgradeToComplete)
        {
            _storage.Set(HasUpgradedKey, true);
            State = TutorialState.HintAtMerge;
        }
    }
}
