/*
 * Drives the forge's moving parts and its three icons: converting, could work, and profit to
 * collect. Slot changes refresh the lot through UpdateStateBasedVisuals, balance changes refresh
 * only the could-work balloon, and profit changes refresh only the profit balloon. A press on the
 * building or on either balloon ends in OnPressed, which also notes that a collection has begun.
 */
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>The forge, which smokes while it works and shows when it could work or has keys waiting.</summary>
public sealed class ForgeBuildingView : LevelLockedBuildingView
{
    private ForgeBuilding _forgeBuilding = null!;
    /// <summary>
    /// True from a press while the profit balloon shows until the total profit is empty; meanwhile
    /// the balloon is left untouched.
    /// </summary>
    private bool _collecting;

    protected override bool IsWorking => IsUnlocked && IsConverting;

    protected override ChildSpriteRendererOptions RestingOptions => new(Hidden: true, Paused: true);

    private bool IsConverting => _forgeBuilding.AllSlots.Any(slot => slot.State == CurrencyConversionState.Converting);

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Set before base.Initialize, because that call already runs UpdateStateBasedVisuals,
        // which reads the slots.
        _forgeBuilding = (ForgeBuilding)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        UpdateProfitBalloon();
        _forgeBuilding.ProfitChangedEvent += UpdateProfitBalloon;
        _forgeBuilding.ForgeSlotStateChangedEvent += OnSlotStateChanged;
        dependencies.GameState.BalanceChangedEvent += OnBalanceChanged;
    }

    public override void OnPressed()
    {
        // Noted before the press reaches the model, so that profit changes caused by the press
        // already find the flag set. The |= keeps it set through a second press.
        _collecting |= Icons.IsShowingIcon(GridTileIconType.MultiCurrency);
        base.OnPressed();
    }

    protected override void UpdateStateBasedVisuals()
    {
        base.UpdateStateBasedVisuals();
        Icons.ToggleIcon<GridTileIcon>(GridTileIconType.CurrencyConversion, IsConverting);
        UpdateForgeBalloon();
    }

    protected override void OnDestroy()
    {
        _forgeBuilding?.ProfitChangedEvent -= UpdateProfitBalloon;
        _forgeBuilding?.ForgeSlotStateChangedEvent -= OnSlotStateChanged;
        Dependencies?.GameState.BalanceChangedEvent -= OnBalanceChanged;
        base.OnDestroy();
    }

    private void OnSlotStateChanged(CurrencyConversionState state, CurrencyConversionState otherState) => UpdateStateBasedVisuals();

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrencies) => UpdateForgeBalloon();

    private void UpdateForgeBalloon()
    {
        // One idle, affordable slot in one unlocked lane is enough. Affordability depends on the
        // balance, hence the refresh on balance changes.
        var couldWork = _forgeBuilding.ForgeLanes.Any(lane =>
            lane.IsLevelUnlocked && lane.Slots.Any(slot => slot is { State: CurrencyConversionState.Idle, CanAffordConversion: true }));
        Icons.ToggleIcon<ButtonGridTileIcon>(GridTileIconType.ForgeBalloon, couldWork)?.Initialize(OnPressed);
    }

    // The slots pay one by one, and the balloon keeps its amounts until the last has.
    private void UpdateProfitBalloon()
    {
        var profit = _forgeBuilding.TotalProfit;
        // Say two slots hold 30 and 20. After a press the first pays, 20 is left, the flag stays
        // and the balloon still reads 50. When the second pays, the profit is empty, the flag
        // drops and the balloon is removed.
        _collecting &= !profit.IsEmpty();
        if (!_collecting)
        {
            Icons.ToggleIcon<MultiCurrencyGridTileIcon>(GridTileIconType.MultiCurrency, !profit.IsEmpty())?.Initialize(profit, OnPressed);
        }
    }
}
