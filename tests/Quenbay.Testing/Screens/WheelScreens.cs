/*
 * Registers one screen state for each stage of a wheel spin. Each delegate grants its own currency
 * and opens the popup itself, so the states don't build on each other, and the spinning and
 * pending ones differ only in how long they settle after the same click.
 */
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Testing.Screens;

/// <summary>The wheel of fortune before, during and after a spin, and the lucky spin's wheel of two choices.</summary>
public sealed class WheelScreens : IScreenSet
{
    /// <summary>
    /// Settings text, one key and value to a line, for game.Balance; the currency given through
    /// SetBalance is separate.
    /// </summary>
    private const string LuckyWheel = "wheelOfFortune.wheelType = OppositeRewardChoice\nwheelOfFortune.streaks = [luckyStreak1]";

    public void Register(ScreenBook screens)
    {
        screens.Add("wheel/idle", game =>
        {
            game.SetBalance(new Currency(CurrencyType.Token, 3), Currency.GoldCurrency(40));
            game.Show(new WheelOfFortunePopupRequest());
        });
        screens.Add("wheel/spinning", game =>
        {
            game.SetBalance(new Currency(CurrencyType.Token, 3));
            game.Show(new WheelOfFortunePopupRequest());
            game.Click("NormalSpin");
            // Click has already waited for the button to hold still, so these seconds run from the
            // press and must end mid-spin.
            game.Settle(1.2);
        });
        screens.Add("wheel/pending", game =>
        {
            game.SetBalance(new Currency(CurrencyType.Token, 3));
            game.Show(new WheelOfFortunePopupRequest());
            game.Click("NormalSpin");
            game.Settle(6);
        });
        screens.Add("wheel/earned", game =>
        {
            game.SetBalance(new Currency(CurrencyType.Token, 3));
            game.Show(new WheelOfFortunePopupRequest());
            game.Click("NormalSpin");
            game.Settle(6);
            game.Click("CollectReward");
            game.Settle(2);
        });
        screens.AddBare("wheel/choice", game =>
        {
            // Set before EnterCity, which this state calls itself, unlike those registered with
            // Add.
            game.Balance = LuckyWheel;
            game.EnterCity();
            game.SetBalance(new Currency(CurrencyType.Token, 3));
            game.Show(new WheelOfFortunePopupRequest());
            game.Click("NormalSpin");
            game.Settle(7);
        });
    }
}
