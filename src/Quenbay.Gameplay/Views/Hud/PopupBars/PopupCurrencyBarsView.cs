using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>The strip of a popup that hides the HUD: level, cash and gold, and any further bars that the host needs.</summary>
public class PopupCurrencyBarsView(params PopupCurrencyBarsTweenHelper[] extraBars) : Component, ITemplated
{
    private readonly PopupCurrencyBarsLevelView _levelView = new();

    private readonly PopupCurrencyBarsTweenHelper[] _bars =
    [
        new PopupCurrencyBarsCurrencyBarView(CurrencyType.Cash, width: HudWidgets.CashBarWidth),
        new PopupCurrencyBarsCurrencyBarView(CurrencyType.Gold, width: HudWidgets.GoldBarWidth),
        .. extraBars,
    ];

    /// <summary>The landing places of the strip, for the host's target finder.</summary>
    public IEnumerable<SerializedCurrencyAnimationTarget> Targets => [_levelView.Target, .. _bars.Select(bar => bar.Target)];

    public virtual Widget Build() => Arrange(Embed(_levelView), [.. _bars.Select(bar => Embed(bar))]);

    /// <summary>Initialises the level and the plain currency bars; the host initialises bars that need more.</summary>
    public virtual void Initialize(GameState gameState)
    {
        _levelView.Initialize(gameState);
        foreach (var bar in _bars.OfType<PopupCurrencyBarsCurrencyBarView>())
        {
            bar.Initialize(gameState);
        }
    }

    public virtual void Show()
    {
        Array.ForEach(_bars, bar => bar.Show());
        _levelView.Show();
    }

    /// <summary>Lays out the level and the bars, in the order that the constructor was given them after cash and gold.</summary>
    protected virtual Widget Arrange(Widget level, IReadOnlyList<Widget> bars) => Row([level, .. bars]).Gap(Space.Small);

    protected PopupCurrencyBarsTweenHelper GetBar(CurrencyType currencyType) => Array.Find(_bars, bar => bar.CurrencyType == currencyType)!;

    public virtual void Hide()
    {
        Array.ForEach(_bars, bar => bar.Hide());
        _levelView.Hide();
    }
}
