using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class SocialAccountTests
{
    [Fact]
    public void The_link_reward_waits_until_it_is_collected_and_is_never_offered_again()
    {
        using var game = new GameFixture();
        FacebookForeverManager Account() => game.Model.Dozurod.FacebookForeverManager;
        ReceiveRewardPopupRequest? Offer() => game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>()
            .SingleOrDefault(popup => popup.CurrenciesEarnedReason == CurrenciesEarnedReason.FacebookLink);

        Account().ManagerImplementation.ConnectAccount();
        Assert.Null(Offer());

        Account().SetLoginType(FacebookLoginType.Classic);
        game.Reload();
        var offer = Offer()!;
        offer.OnCollect!(offer.Reward);

        game.Reload();
        Account().ManagerImplementation.DisconnectAccount();
        Account().SetLoginType(FacebookLoginType.Classic);
        Assert.Null(Offer());
    }
}
