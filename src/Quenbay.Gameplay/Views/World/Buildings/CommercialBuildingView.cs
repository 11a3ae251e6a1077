/*
 * Adds to a producing building the profit icon, the staffing icon and the plings of a business,
 * all driven by events of its CommercialBuilding. Initialize subscribes and then shows any profit
 * that already waits; collecting it raises plings, a sound and a bounce. The Profit icon is
 * managed here alone for a business, as CurrencyConversionView leaves it be when its press target
 * is this class.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A business, which shows its profit waiting and its workers coming and going.</summary>
public sealed class CommercialBuildingView : ProducingBuildingView
{
    private CommercialBuilding _commercialBuilding = null!;

    protected override Color UnderlayColor => new(0.2f, 0.6f, 1, 0.7f);

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Set before the base call, which runs OnStateChanged and through it UpdateStaffingIcon,
        // where this field is read.
        _commercialBuilding = (CommercialBuilding)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        _commercialBuilding.EmployeeCountChangedEvent += OnEmployeeCountChanged;
        _commercialBuilding.MaxEmployeesChangedEvent += UpdateStaffingIcon;
        _commercialBuilding.AvailableProfitChangedEvent += OnAvailableProfitChanged;
        _commercialBuilding.ProfitCollectedEvent += OnProfitCollected;
        // Profit that was waiting before the subscription raises no event, so its icon is set
        // here.
        OnAvailableProfitChanged(_commercialBuilding.ProfitCollectBehaviour);
    }

    /// <summary>
    /// Any difference counts in the Normal state: 3 employees of 5 shows the icon, 5 of 5 removes
    /// it.
    /// </summary>
    protected override void UpdateStaffingIcon() => ToggleButtonIcon(
        GridTileIconType.NotEnoughEmployees, Building.State == BuildingState.Normal && _commercialBuilding.Employees != _commercialBuilding.MaxEmployees);

    protected override void OnDestroy()
    {
        // The field is still null if the view is destroyed before Initialize.
        _commercialBuilding?.EmployeeCountChangedEvent -= OnEmployeeCountChanged;
        _commercialBuilding?.MaxEmployeesChangedEvent -= UpdateStaffingIcon;
        _commercialBuilding?.AvailableProfitChangedEvent -= OnAvailableProfitChanged;
        _commercialBuilding?.ProfitCollectedEvent -= OnProfitCollected;
        base.OnDestroy();
    }

    /// <summary>
    /// Only the difference matters, since the base class sums the moves of one frame and refreshes
    /// the staffing icon itself.
    /// </summary>
    private void OnEmployeeCountChanged(int count, int difference) => OnHeadCountChanged(PlingType.Worker, difference);

    // The many-taps icon is left alone: it stands for a conversion, whose yield still waits.
    private void OnAvailableProfitChanged(ProfitCollectBehaviour? behaviour)
    {
        // Removing first covers null and the other kinds of behaviour, which end with no profit
        // icon, and ties a new icon to the new behaviour.
        Icons.RemoveIcon(GridTileIconType.Profit);
        if (behaviour is FullProfitCollectBehaviour profit)
        {
            var currencyType = _commercialBuilding.CommercialProperties.ProfitCurrencyType.ToCurrencyType();
            Icons.SetIcon<ProfitGridTileIcon>(GridTileIconType.Profit).Initialize(profit, currencyType, OnPressed);
        }
    }

    private void OnProfitCollected(Currencies profit, decimal xpMultiplier, int profitMultiplier)
    {
        Plings.ShowCurrencyPlings(PlingParent, profit, xpMultiplier, profitMultiplier);
        AudioManager.PlayClip(Clip.CollectCoinsCash);
        Bounce();
    }
}
