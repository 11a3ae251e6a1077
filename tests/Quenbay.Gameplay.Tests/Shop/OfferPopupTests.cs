using Quenbay.Engine.Text;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class OfferPopupTests
{
    // An offer opened after the store has already failed to load still learns of it: its savings badge, with no prices to
    // compare, must not stand there with an empty percentage. Told once beside the button, the saving is not told again on it.
    [Theory]
    [InlineData("special deal", false, "63%")]
    [InlineData("special deal", true, null)]
    [InlineData("starter pack", false, "80%")]
    [InlineData("starter pack", true, null)]
    public void An_offer_opened_after_the_store_has_loaded_or_failed_shows_its_saving_only_with_both_prices(
        string offer, bool storeFails, string? saving)
    {
        using var game = Commerce.AtFirstSpecialDeal(storeFails);
        game.AwaitServices();
        game.Settle();
        Assert.Equal(!storeFails, game.Model.Dozurod.GameServer.IAPStore.IsLoaded);
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle();

        Popup popup;
        if (offer == "special deal")
        {
            game.Show(new SpecialDealPopupRequest(game.Game.SpecialDealsManager.ActiveSpecialDeal!));
            popup = game.WaitFor<SpecialDealPopup>();
        }
        else
        {
            var specs = new StarterPackEventSpecs("starter_pack", null, "standard");
            var starterPack = (StarterPackEvent)game.Game.EventDirector.StartEvent(EventType.StarterPack, 72 * 3600, specs)!;
            game.Show(new StarterPackPopupRequest(starterPack));
            popup = game.WaitFor<StarterPackPopup>();
        }

        game.Settle();
        var texts = popup.Owner.GetAllInChildren<TextGraphic>(includeInactive: false).Select(text => text.Text).ToList();
        var badge = texts.IndexOf("Save");
        Assert.Equal(saving, badge < 0 ? null : texts[badge + 1]);
        Assert.Equal(saving is null ? 0 : 1, texts.Count(text => text.EndsWith('%')));
    }
}
