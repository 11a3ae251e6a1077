/*
 * Ties a bar to a BalanceCounter, which reports each value through OnSetValue, the hook that
 * subclasses override to change the look. A subclass calls InitializeCounter once Build has
 * created the tweener and text. Show and Hide start and stop following the balance, and a landed
 * currency is passed on to the counter.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Counters;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's bar for the balance of one currency, with the currency's name above it if asked.</summary>
public abstract class PopupCurrencyBarsCurrencyBarBaseView(CurrencyType currencyType, float width, bool showsName)
    : PopupCurrencyBarsTweenHelper(currencyType, width)
{
    private BalanceCounter? _counter;

    public override Widget Build() => showsName
        ? Column(Label().Font(FontSize.Size36).Text(CurrencySpriteAssetCollection.GetAsset(CurrencyType)!.PluralName), base.Build()).Gap(0)
        : base.Build();

    public override void Show() => _counter?.Follow();

    public override void Hide() => _counter?.Unfollow();

    protected void InitializeCounter(GameState gameState)
    {
        _counter = new BalanceCounter(gameState, CurrencyType, NumberTweener, OnSetValue);
        _counter.Refresh();
    }

    /// <summary>
    /// The cast drops any fraction, so 12.9 is shown as 12.
    /// </summary>
    protected virtual void OnSetValue(decimal value) => AmountText.LocalizedString = Localization.Integer((long)value);

    protected override void OnFlyingCurrencyFinishedPlaying(Currency earnedCurrency) => _counter?.Land(earnedCurrency);

    /// <summary>
    /// Enabling may come before InitializeCounter, in which case there is no counter and nothing is
    /// refreshed.
    /// </summary>
    protected override void OnEnable() => _counter?.Refresh();
}
