using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's own bar, on which one type of currency lands. It follows the model between Show and Hide.</summary>
public abstract class PopupCurrencyBarsTweenHelper(CurrencyType currencyType, float width) : Component, ITemplated
{
    public CurrencyType CurrencyType => currencyType;

    public CurrencyAnimationTarget CurrencyAnimationTarget { get; private set; } = null!;

    /// <summary>The bar's row in a target finder.</summary>
    public SerializedCurrencyAnimationTarget Target => new(currencyType, CurrencyAnimationTarget);

    /// <summary>When set before the bar is built, the bar carries a plus that runs it.</summary>
    public Action? AddClicked { get; set; }

    protected VorrText AmountText { get; private set; } = null!;

    protected NumberTweener NumberTweener { get; private set; } = null!;

    public virtual Widget Build()
    {
        var bar = HudWidgets.CounterBar(currencyType, width, out var amount, out var target, AddClicked).Ref(out NumberTweener tweener);
        (AmountText, CurrencyAnimationTarget, NumberTweener) = (amount, target, tweener);
        target.FlyingCurrencyFinishedPlayingEvent += (_, earned, _) => OnFlyingCurrencyFinishedPlaying(earned);
        return bar;
    }

    public abstract void Show();

    public abstract void Hide();

    protected abstract void OnFlyingCurrencyFinishedPlaying(Currency earnedCurrency);

    protected override void OnDestroy() => Hide();
}
