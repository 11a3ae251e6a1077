using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>Shows what a block of land costs in cash and in gold, with any sale on either, and buys it.</summary>
public sealed partial class BuyExpansionPopup : Popup
{
    private readonly ExpansionPriceButton _cash = new();
    private readonly ExpansionPriceButton _gold = new();
    private VorrText _unlockTimeText = null!;
    private SceneObject _instantUnlockHint = null!;
    private EventHeader _eventBanner = null!;
    private LinearLayoutGroup _pricesLayout = null!;
    private GameState _gameState = null!;
    private FeatureFlagProperties _featureFlagProperties = null!;
    private ExpansionBlock? _block;
    private ExpansionCost? _expansionCost;

    /// <summary>The gold button, which the expansion tutorial masks and points at.</summary>
    public RectTransform BuyWithGoldMaskTransform { get; private set; } = null!;

    public override string AnalyticsScreenName => ScreenView.BuyExpansion;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        (_gameState, _featureFlagProperties) = (model.Game!.GameState, model.Game.Properties.FeatureFlagProperties);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _block = ((BuyExpansionPopupRequest)request).Block;

        // A second offer of the same land, made before the first was answered, would take the money again for nothing.
        if (_block.State != ExpansionBlockUnlockState.CanUnlock)
        {
            OnCloseClicked();
            return;
        }

        var cost = _expansionCost = _block.Cost;

        // Frozen until closing, so that a sale that starts or ends meanwhile changes neither what is shown nor what is paid.
        cost.CashPrice.RequestLockCurrentCurrency(this);
        cost.GoldPrice.RequestLockCurrentCurrency(this);

        var (cashOnSale, goldOnSale) = (cost.CashPrice.IsModified, cost.GoldPrice.IsModified);
        ILocalizedString? badge = null;
        var effector = (cashOnSale ? cost.CashPrice : cost.GoldPrice).HighestPriorityModificationEffector;
        if ((cashOnSale || goldOnSale) && effector is EventCurrencyModificationEffector<ExpansionSaleEvent> { ActiveEvent: { } sale })
        {
            _eventBanner.Show(sale);
            badge = EventUtils.GetDiscountPercentageText(sale);
        }
        else
        {
            _eventBanner.Hide();
        }

        _cash.Show(cost.CashPrice, cashOnSale, badge);
        _gold.Show(cost.GoldPrice, goldOnSale, badge);
        _pricesLayout.Spacing = cashOnSale || goldOnSale ? ExpansionPriceButton.SaleGap : Space.Small;

        var timed = _featureFlagProperties.ExpansionUnlockTimerEnabled;
        _unlockTimeText.Owner.SetActive(timed);
        _instantUnlockHint.SetActive(timed);
        if (timed && cost.UnlockTimeSeconds > 0)
        {
            _unlockTimeText.LocalizedString = Localization.Format(
                Localization.Key("expansion_unlock_time"),
                Localization.TimeSpan(TimeSpan.FromSeconds(cost.UnlockTimeSeconds), hideSecondPartWhenZero: true));
        }
        else if (timed)
        {
            _unlockTimeText.Owner.SetActive(false);
        }
    }

    public void OnBuyWithCashClicked() => Buy(instant: false);

    public void OnBuyWithGoldClicked() => Buy(instant: true);

    protected override void Closed()
    {
        _eventBanner.Hide();
        if (_expansionCost is { } cost)
        {
            cost.CashPrice.RequestUnlockCurrentCurrency(this);
            cost.GoldPrice.RequestUnlockCurrentCurrency(this);
        }

        (_expansionCost, _block) = (null, null);
        base.Closed();
    }

    private void Buy(bool instant)
    {
        if (_block is not { } block || _expansionCost is not { } cost)
        {
            return;
        }

        var value = (instant ? cost.GoldPrice : cost.CashPrice).CurrentCurrency;
        var unlockTime = instant ? 0 : cost.UnlockTimeSeconds;

        // The price may be paid only after a top-up, so the land is started in the callback; the popup closes either way.
        _gameState.SpendCurrencies(value, CurrenciesSpentReason.Expansion, (success, _, _) =>
        {
            if (success)
            {
                block.StartUnlocking(value, unlockTime);
            }

            OnCloseClicked();
        });
    }
}
