using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The starter pack follows the balance file at every start, and ends once bought.</summary>
public sealed class StarterPackCoordinationTests : IDisposable
{
    private const double ShippedDuration = 72 * 3600;

    private readonly GameFixture _game = Commerce.StartGame();

    public void Dispose() => _game.Dispose();

    private StarterPackEventOrganizer? Organizer => _game.Game.EventRoster.FindEventOrganizerById<StarterPackEventOrganizer>(LocalEventIdentifiers.StarterPack);

    [Fact]
    public void A_new_duration_alone_changes_nothing_and_switching_it_off_and_on_cancels_it_and_offers_a_new_one()
    {
        Assert.Equal(EventOrganizerState.Active, Organizer!.State);

        _game.Balance = "starterPack.event.durationHours = 24";
        Restart();
        Assert.Equal(EventOrganizerState.Active, Organizer!.State);
        Assert.Equal(ShippedDuration, Organizer.EventDurationInSeconds);
        Assert.InRange(Organizer.Event!.EventProcess!.TotalTimeSeconds, ShippedDuration - 1, ShippedDuration + 1);

        _game.Balance = "starterPack.event.enabled = false";
        Restart();
        Assert.Null(Organizer);
        Assert.Empty(_game.Game.EventDirector.GetEvents<StarterPackEvent>());

        _game.Balance = "starterPack.event.durationHours = 24";
        Restart();
        Assert.Equal(EventOrganizerState.Active, Organizer!.State);
        Assert.InRange(Organizer.Event!.EventProcess!.RemainingTimeSeconds, (24 * 3600) - 60, 24 * 3600);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Buying_the_pack_expires_it_and_it_ends_once_its_offer_has_closed()
    {
        var pack = Assert.IsType<StarterPackEvent>(Organizer!.Event);
        var popups = _game.Game.PopupManager;
        popups.RequestSinglePopup(new StarterPackPopupRequest(pack));
        var store = _game.Model.Dozurod.GameServer.IAPStore;

        store.InitiatePurchase(store.FindProduct(product => product.Is(StoreProductCategory.StarterPack, pack.StarterPackContentProperties.IAP)));
        _game.AwaitServices();
        Assert.Equal(EventState.Expired, pack.State);

        popups.CloseAllPopups(instant: true);
        _game.Step(5);
        Assert.Equal(EventState.Ended, pack.State);
        Assert.Equal(EventOrganizerState.Expired, Organizer!.State);
    }

    // The purchase waits for approval, and the game is killed before it comes; the store reports it at the next start, before the
    // city is shown, and the offer must not outlive it. Nothing saved the running offer, so that start makes a new one, which waits
    // for the store and, told of the purchase, does not start. This game has no scenes, so nothing grants the pack here; the
    // purchase tests follow it through the title to its reward.
    [Fact]
    public void A_pack_bought_with_an_approval_that_comes_only_at_the_next_start_is_not_offered_again()
    {
        var pack = Assert.IsType<StarterPackEvent>(Organizer!.Event);
        Commerce.Store.Answer = TestStoreAnswer.Defer;
        var store = _game.Model.Dozurod.GameServer.IAPStore;
        store.InitiatePurchase(store.FindProduct(product => product.Is(StoreProductCategory.StarterPack, pack.StarterPackContentProperties.IAP)));
        _game.AwaitServices();
        Assert.Equal(EventState.Active, pack.State);

        _game.Reload(TimeSpan.FromMinutes(5), kill: true);
        _game.AwaitServices();
        Assert.Equal(EventOrganizerState.Pending, Organizer!.State);
        Assert.Empty(_game.Game.EventDirector.GetEvents<StarterPackEvent>(running => running.State == EventState.Active));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_running_pack_whose_offer_has_left_the_balance_file_loads_with_the_offer_now_on_sale()
    {
        var pack = Assert.IsType<StarterPackEvent>(Organizer!.Event);
        Assert.Equal("standard", pack.Specs.StarterPackVariant);

        _game.Balance = """
            starterPack.activeStarterPackVariant = winter
            starterPack.winter.type = starterPackContent
            starterPack.winter.currencies = [Gold,500]
            starterPack.winter.iap = starter_pack
            starterPack.winter.originalPriceIAP = starter_pack_original
            starterPack.standard.type = retired
            """;
        Restart();

        pack = Assert.IsType<StarterPackEvent>(Organizer!.Event);
        Assert.Equal(EventState.Active, pack.State);
        Assert.Same(_game.Game.Properties.StarterPackProperties.ActiveContents, pack.StarterPackContentProperties);
        Assert.Empty(_game.Errors);
    }

    // A new offer with the old duration is taken by the running pack; a new offer with a new duration as well is refused by it,
    // so that the pack is cancelled and one new pack of the new offer runs for the new duration.
    [Fact]
    public void A_new_offer_with_a_new_duration_replaces_the_running_pack_with_one_pack_of_the_new_offer()
    {
        Assert.Equal("standard", Assert.IsType<StarterPackEvent>(Organizer!.Event).Specs.StarterPackVariant);

        _game.Balance = """
            starterPack.activeStarterPackVariant = winter
            starterPack.winter.type = starterPackContent
            starterPack.winter.currencies = [Gold,500]
            starterPack.winter.iap = starter_pack
            starterPack.winter.originalPriceIAP = starter_pack_original
            starterPack.event.durationHours = 24
            """;
        Restart();

        var pack = Assert.Single(_game.Game.EventDirector.GetEvents<StarterPackEvent>());
        Assert.Same(pack, Organizer!.Event);
        Assert.Equal(EventState.Active, pack.State);
        Assert.Equal("winter", pack.Specs.StarterPackVariant);
        Assert.Same(_game.Game.Properties.StarterPackProperties.StarterPackContents["winter"], pack.StarterPackContentProperties);
        Assert.InRange(pack.EventProcess!.RemainingTimeSeconds, (24 * 3600) - 60, 24 * 3600);
        Assert.Empty(_game.Errors);
    }

    private void Restart()
    {
        _game.Reload(TimeSpan.FromMinutes(5));
        _game.Step(5);
    }
}
