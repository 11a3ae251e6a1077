using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Counters;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>
/// The HUD's cash or gold. Spending shows at once; an earning shows when its coins land, and the number never passes the true
/// balance, even when the bar was shown again while coins were still on their way.
/// </summary>
public sealed class HUDCurrencyBar(CurrencyType currencyType, float width, Action onAddClicked) : Component, ITemplated
{
    private VorrText _currencyLabel = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private NumberTweener _numberTweener = null!;
    private HUDSaleBannerView _currencySaleEventBanner = null!;
    private BalanceCounter? _counter;

    public CurrencyType CurrencyType => currencyType;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public decimal CurrentValue => _counter?.CurrentValue ?? 0;

    public Widget Build() => Stack(
            HudWidgets.CounterBar(currencyType, width, out _currencyLabel, out _currencyAnimationTarget, onAddClicked).Ref(out _numberTweener),
            // The tag hangs from the bar's lower rim, wholly below its number so that the amount stays readable during a sale, and
            // stays clear of the buttons under the wallets.
            Embed(_currencySaleEventBanner = new HUDSaleBannerView()).At(TextAnchor.LowerCenter, HudWidgets.BarIconSize * 0.3f, -Space.Large))
        .Named($"{currencyType}Bar")
        .Size(width, HudWidgets.BarHeight);

    public void Initialize(GameState gameState, EventQuerier eventQuerier)
    {
        _counter = new BalanceCounter(gameState, currencyType, _numberTweener, OnSetValue);
        _counter.Follow();
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent += OnFlyingCurrencyFinishedPlaying;
        _currencySaleEventBanner.Init(eventQuerier.GetTimedIAPSalesByCurrencyType(currencyType));
    }

    protected override void OnEnable() => _counter?.Refresh();

    protected override void OnDestroy()
    {
        _counter?.Unfollow();
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent -= OnFlyingCurrencyFinishedPlaying;
    }

    private void OnFlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate) =>
        _counter?.Land(earnedCurrency);

    private void OnSetValue(decimal value) => _currencyLabel.LocalizedString = Localization.Integer((long)value);
}
