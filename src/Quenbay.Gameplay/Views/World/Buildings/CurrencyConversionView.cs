/*
 * Turns the state of a building's currency conversion into icons, and shows a pedestal with a
 * currency the building could make while a conversion event is active. The conversion's state
 * changes lead to UpdateOverlayIcons. The pedestal is worked out anew by UpdatePedestalIcon when
 * the event changes, when the static switch shared by all these views is flipped, or when the
 * owning building asks for it. The short Initialize sets up only the first half; the long one
 * calls it and adds the second.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.World.Icons;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>Keeps a building's icons in step with its conversion, and advertises what it could make during a conversion event.</summary>
public sealed class CurrencyConversionView(GridTileIconManager icons) : Component
{
    /// <summary>
    /// This, the query and the building stay null after the short Initialize, which leaves the
    /// pedestal off.
    /// </summary>
    private CurrencyConversionManager? _conversionManager;
    private IEventQuery<CurrencyConversionEvent>? _eventQuery;
    private ICurrencyConversionBuilding? _building;
    private CurrencyConversion? _conversion;
    private IPressTarget _pressTarget = null!;

    /// <summary>
    /// The switch and its listeners are static and outlive any single view, so they are cleared
    /// when the process state is reset.
    /// </summary>
    static CurrencyConversionView() => ProcessState.OnReset(() => (PedestalIconsActive, TogglePedestalIconEvent) = (false, null));

    public delegate void TogglePedestalIconEventHandler(bool active);

    public static event TogglePedestalIconEventHandler? TogglePedestalIconEvent;

    public static bool PedestalIconsActive { get; private set; }

    public static void TogglePedestalIcons(bool active)
    {
        if (PedestalIconsActive != active)
        {
            // Set before the event is raised, because the listeners read the property and not the
            // argument.
            PedestalIconsActive = active;
            TogglePedestalIconEvent?.Invoke(active);
        }
    }

    /// <summary>Shows only the conversion itself, for a building that has no recipes of the event.</summary>
    public void Initialize(CurrencyConversion conversion, IPressTarget pressTarget)
    {
        (_conversion, _pressTarget) = (conversion, pressTarget);
        conversion.StateChangedEvent += OnStateChanged;
        // The conversion may already be running or collectable, and no event would tell of that.
        UpdateOverlayIcons();
    }

    public void Initialize(CurrencyConversionManager conversionManager, EventQuerier eventQuerier, ICurrencyConversionBuilding building, IPressTarget pressTarget)
    {
        Initialize(building.CurrencyConversion, pressTarget);
        (_conversionManager, _building) = (conversionManager, building);
        _eventQuery = eventQuerier.GetActiveEventQuery<CurrencyConversionEvent>();
        _eventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        TogglePedestalIconEvent += OnPedestalIconsToggled;
        UpdatePedestalIcon();
    }

    /// <summary>
    /// May be called before Initialize, as ProducingBuildingView does from its first
    /// OnStateChanged: the query is null then, so no recipe is looked up.
    /// </summary>
    public void UpdatePedestalIcon()
    {
        // With recipes unlocking at levels 2, 5 and 8, a building at level 6 ranks them -2, -5 and
        // 8 and the lowest, 5, wins. At level 1 the ranks are 2, 5 and 8, so 2 wins and is shown
        // locked.
        var recipe = PedestalIconsActive && _eventQuery?.ActiveEvent is not null ? FindPedestalRecipe() : null;
        // Without a recipe no icon comes back, and the null check then skips the arguments too,
        // which would otherwise read a null recipe.
        icons.ToggleIcon<CurrencyPedestalGridTileIcon>(GridTileIconType.CurrencyPedestal, recipe is not null)
            ?.Initialize(recipe!.ToCurrency, locked: recipe.BuildingUnlockLevel > _building!.CurrentLevel);
    }

    protected override void OnDestroy()
    {
        _conversion?.StateChangedEvent -= OnStateChanged;
        _eventQuery?.ActiveEventChangedEvent -= OnActiveEventChanged;
        // The event is static, so a view left on it would be kept alive and called after its end.
        // After the short Initialize this removes nothing.
        TogglePedestalIconEvent -= OnPedestalIconsToggled;
    }

    // The best recipe that the building has reached, or else the first that it will reach.
    private BuildingCurrencyConversionProperties? FindPedestalRecipe() => _conversionManager is not { FeatureEnabled: true } ? null
        : _conversionManager.GetCurrencyConversions(_building!.CurrencyConversionType)
            .GetValueOrDefault(CurrencyConversionGroup.CurrencyExchangeEvent, [])
            .Where(recipe => recipe.Available && recipe.Properties.ToCurrency.ToCurrencyType().IsForgeMaterialCurrency())
            .Select(recipe => recipe.Properties)
            .MinBy(recipe => recipe.BuildingUnlockLevel <= _building.CurrentLevel ? -recipe.BuildingUnlockLevel : recipe.BuildingUnlockLevel);

    /// <summary>
    /// The arguments are not needed, since UpdateOverlayIcons reads the current state from the
    /// conversion.
    /// </summary>
    private void OnStateChanged(CurrencyConversionState state, CurrencyConversionState otherState) => UpdateOverlayIcons();

    private void OnActiveEventChanged(EventBase? oldEvent) => UpdatePedestalIcon();

    private void OnPedestalIconsToggled(bool active) => UpdatePedestalIcon();

    private void UpdateOverlayIcons()
    {
        // A business has a profit icon of its own, which is none of the conversion's business.
        var ownsProfitIcon = _pressTarget is not CommercialBuildingView;
        // The state is matched together with the way of collecting, because a collectable
        // conversion looks different when it takes many taps than when it is collected whole.
        switch (_conversion!.State, _conversion.ConversionCollectBehaviour)
        {
            case (CurrencyConversionState.Converting, _):
                icons.SetIcon<GridTileIcon>(GridTileIconType.CurrencyConversion);
                break;
            case (CurrencyConversionState.Collectable, MultiTapProfitCollectBehaviour taps):
                icons.SetIcon<MultiTapCollectGridTileIcon>(GridTileIconType.MultiTapCollect).Initialize(_pressTarget, taps);
                break;
            case (CurrencyConversionState.Collectable, FullProfitCollectBehaviour full) when ownsProfitIcon:
                // The icon shows one currency, the first of the profit, and a tap on it acts as a
                // press on the building.
                icons.SetIcon<ProfitGridTileIcon>(GridTileIconType.Profit)
                    .Initialize(full, full.Profit.GetCurrencyAtFirstIndex().ToCurrencyType(), _pressTarget.OnPressed);
                break;
            case (CurrencyConversionState.Collectable, var other):
                Log.Error($"Missing ConversionCollectBehaviour case for '{other?.GetType().GetFriendlyName()}'");
                break;
            default:
                // Neither converting nor collectable: whichever icon the last state left behind
                // must go, so all are removed without asking which it was.
                icons.RemoveIcon(GridTileIconType.CurrencyConversion);
                icons.RemoveIcon(GridTileIconType.MultiTapCollect);
                // Removing it for a business would wipe the icon of its own waiting profit.
                if (ownsProfitIcon)
                {
                    icons.RemoveIcon(GridTileIconType.Profit);
                }

                break;
        }
    }
}
