/*
 * Registers the popup for missing paint and the dye bar of a cottage. ShowMissing opens the popup
 * with a shortage made up for the picture, and the bought state goes on from there with gold and
 * three taps on buy.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Testing.Screens;

/// <summary>The dye bar of a building, and the popup that sells the paint a recolouring lacks, before and after a purchase.</summary>
public sealed class PaintScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("paint/missing", game => ShowMissing(game));
        screens.Add("paint/dye-building", game => game.Build("cottage").OpenCustomizationMode());
        screens.Add("paint/missing-bought", game =>
        {
            ShowMissing(game);
            // The gold is set before the first tap, so that there is something to pay with.
            game.SetBalance(Currency.GoldCurrency(500));
            foreach (var _ in Enumerable.Range(0, 3))
            {
                game.Click("buy");
                game.Settle(0.5);
            }
        });
    }

    private static void ShowMissing(GameHarness game)
    {
        var dyes = game.Game.Properties.DyePropertiesList;
        var (red, blue) = (dyes.GetProperties("dye_red")!, dyes.GetProperties("dye_blue")!);
        // Red is listed twice and blue once, matching the amounts of 2 and 1.
        game.Show(new MissingPaintPopupRequest(
            [red, red, blue],
            new Currencies(Currency.PaintColorCurrency(red.BaseKey, 2), Currency.PaintColorCurrency(blue.BaseKey, 1)),
            () => { }));
    }
}
