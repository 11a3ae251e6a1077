/*
 * Drives the language popup inside a running city and checks both its list and the switch of
 * language it leads to. xUnit builds a new instance for each test, so the constructor enters a
 * fresh city and Dispose ends it. The long test is one chain: list, cancel, confirm, reload, list
 * again, and each stage starts from the state the one before it left.
 */
using Quenbay.Engine;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Languages;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class LanguageSelectTests : IDisposable
{
    private readonly GameHarness _game = new();

    public LanguageSelectTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    // Three choices would otherwise leave about a button's height of empty list at the popup's foot.
    [Fact]
    public void A_short_list_stands_at_the_height_of_its_buttons()
    {
        _game.Show(new LanguageSelectPopupRequest());
        _game.Settle(0.5);
        var popup = Scenes.Find<LanguageSelectPopup>()!;
        // The lower bound keeps the equality below from passing on two heights of zero; that
        // equality compares to one decimal place.
        Assert.InRange(popup.ListContentHeight, 100, 619);
        Assert.Equal(popup.ListContentHeight, popup.ListHeight, 1);
    }

    [Fact]
    public void The_list_leaves_out_the_current_language_asks_first_and_reloads_the_city_in_the_chosen_one()
    {
        _game.Show(new LanguageSelectPopupRequest());
        Assert.Equal(["Arabic", "German", "Persian"], OfferedLanguages());

        _game.Click("German");
        _game.Settle(0.5);
        // The button is found by its translated label, so the lookup follows whatever language is
        // current at that moment. After a cancel neither the live culture nor the stored setting
        // may have moved.
        _game.Click(Localization.Key("cancel").Translate());
        _game.Settle();
        Assert.Equal(("English", "English"), (Localization.CurrentCulture.Identifier, _game.Model.Device.Settings.CultureIdentifier));

        _game.Click("German");
        _game.Settle(0.5);
        _game.Click(Localization.Key("ok").Translate());
        _game.Settle();
        _game.WaitForScene(SceneNames.Game);
        _game.Settle(3);

        Assert.Equal(("German", "German"), (Localization.CurrentCulture.Identifier, _game.Model.Device.Settings.CultureIdentifier));
        // Clears the popups that stand after the reload, so the language popup shown next is
        // opened on a clear screen.
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new LanguageSelectPopupRequest());
        Assert.Equal(["Arabic", "English", "Persian"], OfferedLanguages());
        _game.Game.PopupManager.CloseAllPopups(instant: true);

        // The new city's views follow the model alone: one series of coins, one bar that ends on the balance.
        _game.State.EarnCurrencies(Currency.CashCurrency(300), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 3));
        // Thirty steps catch the coins still in flight. The 3 in the flight data asks for three,
        // so a second set of views answering the same earning would show more; the settling after
        // it lets the bar reach the balance.
        _game.Step(30);
        Assert.Equal(3, Scenes.FindAll<FlyingCurrency>().Count());
        _game.Settle(4);
        var cash = Assert.Single(Scenes.FindAll<HUDCurrencyBar>(), bar => bar.CurrencyType == CurrencyType.Cash);
        Assert.Equal(_game.State.GetBalance(CurrencyType.Cash), cash.CurrentValue);
        Assert.Empty(_game.Errors);
    }

    // Made once per city, so a reload must not leave a second set behind.
    private static string[] OfferedLanguages() =>
    [
        .. Widgets.FindAll(nameof(LanguageSelectPopup)).Single().GetAllInChildren<LanguageSelectButtonView>(includeInactive: false)
            .Select(button => button.Owner.Name).Order(),
    ];
}
