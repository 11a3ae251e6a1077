using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Counters;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the warehouse. Its badge counts the stored buildings, and rises when a building flying into the warehouse lands.</summary>
public sealed class HUDWarehouseButton : Component, ITemplated
{
    private BadgeView _badgeView = null!;
    private RectTransform _maskTransform = null!;
    private SceneObject _firstTimeBadgeRoot = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private NumberTweener _numberTweener = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private Counter? _counter;

    /// <summary>Where a tutorial points at the button.</summary>
    public RectTransform MaskTransform => _maskTransform;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build() => CurrencyAnimationTarget.On(HudButtons.Square("warehouse", "warehouse", OnClicked), out _currencyAnimationTarget)
        .Add(Badge().Ref(out _badgeView), HudButtons.NewBadge().Ref(out _firstTimeBadgeRoot))
        .Named("Warehouse")
        .Ref(out _maskTransform)
        .With(_numberTweener = new NumberTweener());

    public void Initialize(BuildingWarehouseManager buildingWarehouseManager)
    {
        _buildingWarehouseManager = buildingWarehouseManager;
        _counter = new Counter(_numberTweener, _ => Redraw());
        _counter.JumpTo(buildingWarehouseManager.StoredBuildingCount);
        buildingWarehouseManager.WarehouseBuildingRemovedEvent += OnBuildingRemoved;
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent += OnFlyingCurrencyFinishedPlaying;
        SetFirstTimeBadgeShown(false);
    }

    public void SetFirstTimeBadgeShown(bool shown)
    {
        _firstTimeBadgeRoot.SetActive(shown);
        Redraw();
    }

    public void OnClicked() => _buildingWarehouseManager.OpenWarehouse();

    protected override void OnDestroy()
    {
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent -= OnFlyingCurrencyFinishedPlaying;
        if (_buildingWarehouseManager is not null)
        {
            _buildingWarehouseManager.WarehouseBuildingRemovedEvent -= OnBuildingRemoved;
        }
    }

    private void OnBuildingRemoved(BuildingWarehouseSlot slot)
    {
        if (!slot.IsReward)
        {
            _counter?.TweenTo(_counter.EndValue - 1);
        }
    }

    // Rewarded cards and paint buckets land here too, but the badge counts stored buildings only: it never passes that count.
    private void OnFlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate) =>
        _counter?.TweenTo(Math.Min(_counter.EndValue + earnedCurrency.Value, _buildingWarehouseManager.StoredBuildingCount));

    // The count runs between whole numbers: the badge shows the nearer one, so that it never reads 0 while it rises to 1 or falls
    // from it.
    private void Redraw()
    {
        var shown = (int)Math.Round(_counter?.CurrentValue ?? 0, MidpointRounding.AwayFromZero);
        _badgeView.SetAmount(shown > 0 && !_firstTimeBadgeRoot.ActiveSelf, shown);
    }
}
