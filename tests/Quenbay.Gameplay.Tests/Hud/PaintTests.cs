/*
 * Covers buying missing paint and painting a building, each played through the real popups in a
 * fresh city. The purchase tests start from ShowShortOfRed, which opens the popup for a chosen
 * number of missing red dyes and counts calls of its apply callback in _applied. The painting
 * tests build a house or a hospital and look at what the building popup and the dye bar offer.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Dyeing;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class PaintTests : IDisposable
{
    private readonly GameHarness _game = new();
    /// <summary>
    /// Raised by the callback that ShowShortOfRed hands to the popup; it starts at 0 in each test,
    /// since xUnit makes a new instance.
    /// </summary>
    private int _applied;

    public PaintTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_missing_bucket_gets_a_row_of_whole_packs_and_apply_shows_once_all_are_bought()
    {
        _game.SetBalance(Currency.GoldCurrency(1000));
        var popup = ShowShortOfRed(missing: 2);
        Assert.Equal(2, Widgets.FindAll("buy").Count());

        _game.Click("buy");
        _game.Settle(0.5);
        // Both entries are the same dye object, so this also proves that a purchase takes away one
        // entry and not every equal one.
        Assert.Single(popup.RemainingMissingDyes);
        Assert.Empty(Widgets.FindAll("missing_paint_apply"));

        _game.Click("buy");
        _game.Settle(0.5);
        var red = Red;

        // Two rows, each selling the whole need of 4 as two packs of 3.
        Assert.Equal((1000 - (2 * 2 * red.CurrencyCost.Value), 12L), (_game.State.GetBalance(CurrencyType.Gold), _game.State.GetBalance(red.BaseKey)));
        _game.Click("missing_paint_apply");
        _game.Settle(0.5);
        Assert.Equal(1, _applied);
    }

    [Fact]
    public void Paint_bought_after_a_top_up_arrives_once_with_the_payment()
    {
        // With no gold the buy button cannot pay and leads to the top-up popup.
        _game.SetBalance(Currency.GoldCurrency(0));
        ShowShortOfRed(missing: 1);
        var red = Red;

        _game.Click("buy");
        _game.Settle(0.5);
        var topUp = _game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>().Single();
        // Opening the top-up must not hand over any paint.
        Assert.Equal(0L, _game.State.GetBalance(red.BaseKey));

        // What the top-up does once the gold has been bought: it pays the price and hands the outcome back.
        _game.SetBalance(Currency.GoldCurrency(100));
        // Delivery hangs on the callback carried by the request, so it has to go along with the
        // payment; without it the gold would be spent and no paint would come.
        _game.State.SpendCurrencies(topUp.PurchasePrice, CurrenciesSpentReason.CashExchange, topUp.PurchaseCallback);
        _game.Game.PopupManager.RemovePopupRequest(topUp);
        _game.Settle();

        // The two packs cost 10 gold, 100 - 10 = 90, and hold 2 x 3 = 6 buckets. A second delivery
        // would show as 12.
        Assert.Equal((90L, 6L), (_game.State.GetBalance(CurrencyType.Gold), _game.State.GetBalance(red.BaseKey)));
        Assert.NotEmpty(Widgets.FindAll("missing_paint_apply"));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_dye_bar_offers_a_button_per_colourable_area_and_confirming_charges_nothing_and_keeps_the_colours()
    {
        var cottage = _game.Build("cottage");
        // Read after the build, so whatever building does to the balance stays out of the
        // comparison.
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        cottage.OpenCustomizationMode();
        _game.Settle();
        var popup = Widgets.FindAll(nameof(DyeBuildingPopup)).Single().Get<DyeBuildingPopup>()!;

        Assert.Equal([true, true, true], popup.DyeChannelButtons.Select(button => button.Owner.ActiveSelf));
        // The button shows the colours from the building's properties. The last check wants null
        // in the building's own dye data, so confirming without a pick stores nothing.
        Assert.Equal(cottage.BuildingProperties.GetDyeProperties(DyeChannel.One), popup.DyeChannelButtons[0].DyeProperties);
        Assert.Empty(Widgets.FindAll("Palette"));

        _game.Click("confirm");
        _game.Settle();
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.Equal((gold, (DyeProperties?)null), (_game.State.GetBalance(CurrencyType.Gold), cottage.DyeData.GetDyeProperties(DyeChannel.One)));
    }

    // A kind with no colourable area (a hospital, as every amenity) is not offered painting, whose bar would hold no channel to
    // pick; a house shown after it in the same window is, and its button opens the bar with the house's channels.
    [Fact]
    public void Painting_is_offered_only_for_a_kind_with_colourable_areas()
    {
        var hospital = _game.Build("hospital");
        var cottage = _game.Build("cottage");
        Assert.Equal((0, 3), (hospital.BuildingProperties.DyeableChannelsCount, cottage.BuildingProperties.DyeableChannelsCount));

        bool PaintOffered(Building building)
        {
            // Earlier popups are dismissed first, so the search for the button sees only the
            // window of this building.
            _game.DismissPopups();
            _game.Show(new BuildingPopupRequest(building));
            _game.Settle();
            return Widgets.FindAll("BuildingPopup/paint").Any();
        }

        // The hospital comes a second time to prove that the button shown for the cottage is
        // hidden again.
        Assert.Equal([false, true, false], new[] { hospital, cottage, hospital }.Select(PaintOffered));

        // The sequence above ended on the hospital, so the cottage's window must be opened again
        // before its button can be clicked.
        PaintOffered(cottage);
        _game.Click("BuildingPopup/paint");
        _game.Settle();
        var popup = Widgets.FindAll(nameof(DyeBuildingPopup)).Single().Get<DyeBuildingPopup>()!;
        Assert.Equal([true, true, true], popup.DyeChannelButtons.Select(button => button.Owner.ActiveSelf));
    }

    private DyeProperties Red => _game.Game.Properties.DyePropertiesList.GetProperties("dye_red")!;

    /// <summary>
    /// The argument sets how many entries, and so rows, the popup gets, while the need stays at 4
    /// buckets. A row sells whole packs: 4 / 3 rounds up to 2 packs, or 6 buckets, so two rows
    /// bring 12.
    /// </summary>
    private MissingPaintBucketsPopup ShowShortOfRed(int missing)
    {
        var red = Red;
        // The expected bucket counts rest on packs of 3, so a change in the game's data fails here
        // first.
        Assert.Equal(3, red.PurchaseAmount);
        _game.Show(new MissingPaintPopupRequest([.. Enumerable.Repeat(red, missing)], new Currencies(Currency.PaintColorCurrency(red.BaseKey, 4)), () => _applied++));
        return Widgets.FindAll(nameof(MissingPaintBucketsPopup)).Single().Get<MissingPaintBucketsPopup>()!;
    }
}
