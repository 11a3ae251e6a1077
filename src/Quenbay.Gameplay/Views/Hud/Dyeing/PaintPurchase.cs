using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>Buys packs of paint for the views that sell them.</summary>
internal static class PaintPurchase
{
    /// <summary>A small button that shows the price of a pack.</summary>
    public static Widget BuyButton(Action onClick, out CurrencyView price) =>
        Button(ButtonStyleType.Small_Rectangle_Green, onClick, CurrencyView.On(Row(Icon(64), Label()).Gap(Space.Tiny), out price)).Named("buy");

    /// <summary>
    /// The price is taken now or after a top-up, so the buckets are given in the spend's callback, once for each payment,
    /// and fly from the source. <paramref name="onGranted"/> follows the gift.
    /// </summary>
    public static void Buy(GameState gameState, Currency cost, DyeProperties dye, long buckets, object flightSource, Action onGranted) =>
        gameState.SpendCurrencies(cost, CurrenciesSpentReason.PaintBucket, (success, _, _) =>
        {
            if (success)
            {
                gameState.EarnCurrencies(
                    Currency.PaintColorCurrency(dye.BaseKey, buckets), CurrenciesEarnedReason.PaintShop, new FlyingCurrenciesData(flightSource, (int)buckets, 1f));
                onGranted();
            }
        });
}
