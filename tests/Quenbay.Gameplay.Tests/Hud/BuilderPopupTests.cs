using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Builders;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuilderPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public BuilderPopupTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    public void Dispose() => _game.Dispose();

    // An upgrade that finds every builder busy waits on the popup: closing it calls the upgrade off, hiring starts it with a hired
    // builder and takes the hire's price once; the popup tells the crane manager of each call-off once.
    [Fact]
    public void Closing_the_all_busy_popup_calls_the_upgrade_off_and_hiring_starts_it_with_a_hired_builder()
    {
        var cranes = _game.Game.CraneManager;
        var house = _game.Build("cottage");
        KeepEveryBuilderBusy(cranes);

        var cancels = 0;
        cranes.CraneHireCanceledEvent += () => cancels++;
        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(100));
        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        _game.Click("close");
        _game.Settle();
        Assert.Equal((UpgradeState.Idle, 1), (house.UpgradeState, cancels));
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.Equal(100, _game.State.GetBalance(CurrencyType.Gold));

        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        _game.Click("hire");
        _game.Settle();
        Assert.True(house.UpgradeUpspeedableProcess?.IsUsingTemporaryCrane);
        Assert.Equal((100 - cranes.TemporaryCraneCost.Value, 1), (_game.State.GetBalance(CurrencyType.Gold), cancels));
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
    }

    // A hire that the player cannot pay for asks for gold; closing that request calls the upgrade off without taking anything, and
    // leaves no builder or waiting job behind, so that the next hire, paid, starts the upgrade.
    [Fact]
    public void A_hire_short_of_gold_whose_top_up_is_closed_takes_nothing_and_the_next_hire_still_works()
    {
        var cranes = _game.Game.CraneManager;
        var house = _game.Build("cottage");
        KeepEveryBuilderBusy(cranes);

        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(0));
        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        _game.Click("hire");
        _game.Settle();
        Assert.IsType<MoreCashGoldPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
        _game.Click("close");
        _game.Settle();
        Assert.Equal((UpgradeState.Idle, 1_000_000, 0), (house.UpgradeState, _game.State.GetBalance(CurrencyType.Cash), cranes.TotalTemporaryCranes));
        Assert.False(_game.Game.PopupManager.IsShowingPopup);

        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(100));
        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        _game.Click("hire");
        _game.Settle();
        Assert.True(house.UpgradeUpspeedableProcess?.IsUsingTemporaryCrane);
    }

    // Buying a builder in the store from the all-busy popup starts the waiting upgrade on the new builder, with no hire to pay
    // and nothing called off; a purchase that the store refuses leaves the popup open for another choice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_builder_bought_from_the_all_busy_popup_starts_the_waiting_upgrade_without_a_hire(bool approved)
    {
        var cranes = _game.Game.CraneManager;
        var house = _game.Build("cottage");
        KeepEveryBuilderBusy(cranes);
        var permanent = cranes.TotalPermanentCranes;
        var cancels = 0;
        cranes.CraneHireCanceledEvent += () => cancels++;
        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(100));
        Commerce.Store.Answer = approved ? TestStoreAnswer.Approve : TestStoreAnswer.Cancel;

        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        var popup = Scenes.Find<CraneHireBuyPopup>()!;
        popup.OnBuyClicked();
        _game.AwaitServices();
        _game.Settle();
        if (approved)
        {
            // The bought builder is handed over as a reward to collect.
            _game.CollectReward();
            _game.Settle();
            Assert.Equal((UpgradeState.Upgrading, false), (house.UpgradeState, house.UpgradeUpspeedableProcess?.IsUsingTemporaryCrane));
            Assert.Equal(permanent + 1, cranes.TotalPermanentCranes);
            Assert.DoesNotContain(_game.Game.PopupManager.OpenedPopupRequests, request => request is CraneHireBuyPopupRequest);
        }
        else
        {
            Assert.Equal((UpgradeState.Idle, permanent, true), (house.UpgradeState, cranes.TotalPermanentCranes, popup.Interactable));
            Assert.Contains(_game.Game.PopupManager.OpenedPopupRequests, request => request is CraneHireBuyPopupRequest);
        }

        Assert.Equal((100, 0), (_game.State.GetBalance(CurrencyType.Gold), cancels));
    }

    // Each showing of a builder on sale counts as an offer seen, from the all-busy popup and from the popup that sells one on its
    // own. Once the last builder on sale has been bought the all-busy popup offers the hire alone, and counts nothing.
    [Fact]
    public void Builders_on_sale_count_as_seen_where_they_show_and_past_the_last_only_the_hire_is_offered()
    {
        var cranes = _game.Game.CraneManager;
        var house = _game.Build("cottage");
        KeepEveryBuilderBusy(cranes);
        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(100));
        var seen = OffersSeen();

        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        Assert.Equal((true, seen + 1), (_game.ShownTexts().Contains("+1 builder"), OffersSeen()));
        _game.Click("close");
        _game.Settle();

        _game.Game.CraneManager.StartPermanentCranePurchase(cranes.GetPermanentCraneStoreProduct()!);
        _game.Settle();
        Assert.Equal((true, seen + 2), (_game.ShownTexts().Contains("+1 permanent builder"), OffersSeen()));
        _game.Click("close");
        _game.Settle();

        while (cranes.GetPermanentCraneStoreProduct() is { } product)
        {
            cranes.ConsumeProduct(product);
        }

        KeepEveryBuilderBusy(cranes);
        house.StartUpgrade(instant: false, house.UpgradeCost);
        _game.Settle();
        Assert.IsType<CraneHireBuyPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
        Assert.Empty(Widgets.FindAll("BuyBuilder"));
        Assert.Equal(seen + 2, OffersSeen());
        _game.Click("hire");
        _game.Settle();
        Assert.True(house.UpgradeUpspeedableProcess?.IsUsingTemporaryCrane);

        int OffersSeen() => _game.Game.GameStats.Serialize().Get("IAPsViewed", 0);
    }

    // The row of hired builders keeps its places while it shows: one hired meanwhile joins at the end rather than among those
    // with as long to go, and one whose time runs out leaves the row.
    [Fact]
    public void Hired_builders_keep_their_places_in_the_open_popup_and_those_that_expire_leave_it()
    {
        var cranes = _game.Game.CraneManager;
        cranes.AddTemporaryCranes(1);
        _game.Skip(TimeSpan.FromHours(2));
        cranes.AddTemporaryCranes(1);
        _game.Show(new YourBuildersPopupRequest());
        _game.Settle();
        Assert.Equal(["3h 59m", "1h 59m", ""], TemporaryRow());

        cranes.AddTemporaryCranes(1);
        _game.Settle();
        Assert.Equal(["3h 59m", "1h 59m", "3h 59m", ""], TemporaryRow());

        _game.Skip(TimeSpan.FromHours(2.1));
        _game.Settle();
        Assert.Equal(["1h 53m", "1h 53m", ""], TemporaryRow());
        Assert.Empty(_game.Errors);
    }

    // Each item's visible timer text, empty for the offer of one more.
    private static List<string> TemporaryRow() =>
        [.. Scenes.Find<YourBuildersPopup>()!.Owner.GetAllInChildren<YourBuildersPopupTemporaryBuilderItemView>()
            .Where(item => item.Owner.ActiveInHierarchy)
            .Select(item => string.Concat(item.Owner.GetAllInChildren<VorrText>().Where(text => text.Owner.ActiveInHierarchy).Select(text => text.Text)))];

    private static void KeepEveryBuilderBusy(CraneManager cranes)
    {
        for (var busy = 0; cranes.AvailableCraneCount > 0; busy++)
        {
            cranes.StartTracking($"elsewhere{busy}", 1000, TimeGroup.VIPTime);
        }
    }
}
