/*
 * Adds a look to the currency bar that depends on lifetime earnings. Each value that the counter
 * reports passes through OnSetValue, which writes the amount and then picks the text style and
 * icon tint again, so the first earning brightens the bar at the next reported value.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's bar that is dimmed until the player has earned its currency for the first time.</summary>
public sealed class PopupCurrencyBarsEarnedCurrencyBarView(CurrencyType currencyType, float width = 260, bool showsName = false)
    : PopupCurrencyBarsCurrencyBarBaseView(currencyType, width, showsName)
{
    private static readonly CurrencyBarStyle LifetimeEarnedStyle = new(Color.White, TextStyleType.BlueDarkStSh);
    private static readonly CurrencyBarStyle LifetimeNeverEarnedStyle = new(Color.Hex(0x8C98B0), TextStyleType.Gray);

    private GameStats _gameStats = null!;
    private Image _currencyIcon = null!;

    public void Initialize(GameState gameState, GameStats gameStats)
    {
        // Both fields are set before the counter exists, because its first refresh can call
        // OnSetValue, which reads them.
        _gameStats = gameStats;
        _currencyIcon = CurrencyAnimationTarget.Owner.Get<Image>()!;
        InitializeCounter(gameState);
    }

    protected override void OnSetValue(decimal value)
    {
        base.OnSetValue(value);
        // The test uses the total ever earned, not the balance, so spending down to 0 does not dim
        // the bar again.
        var style = _gameStats.TotalCurrenciesEarned.Value.ContainsPositive(CurrencyType) ? LifetimeEarnedStyle : LifetimeNeverEarnedStyle;
        AmountText.ApplyStyle(style.AmountTextStyle);
        _currencyIcon.Color = style.IconColor;
    }

    private sealed record CurrencyBarStyle(Color IconColor, TextStyleType AmountTextStyle);
}
