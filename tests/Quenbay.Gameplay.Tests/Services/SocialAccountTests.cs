/*
 * Checks the one-time reward for linking a Facebook account, and how the settings' link button
 * behaves when the login fails.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.Services.Social.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class SocialAccountTests
{
    [Fact]
    public void The_link_reward_waits_until_it_is_collected_and_is_never_offered_again()
    {
        using var game = new GameFixture();
        // Fetched on every call, because a reload replaces the model and a kept reference would
        // point to the old game.
        FacebookForeverManager Account() => game.Model.Dozurod.FacebookForeverManager;
        ReceiveRewardPopupRequest? Offer() => game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>()
            .SingleOrDefault(popup => popup.CurrenciesEarnedReason == CurrenciesEarnedReason.FacebookLink);

        // Trying to connect does not link the account here, so it must not earn the reward.
        Account().ManagerImplementation.ConnectAccount();
        Assert.Null(Offer());

        Account().SetLoginType(FacebookLoginType.Classic);
        // The reward is left uncollected over this reload, and the offer is read only afterwards,
        // which shows that it was saved.
        game.Reload();
        var offer = Offer()!;
        offer.OnCollect!(offer.Reward);

        game.Reload();
        // Unlinking and linking again must not earn the reward a second time.
        Account().ManagerImplementation.DisconnectAccount();
        Account().SetLoginType(FacebookLoginType.Classic);
        Assert.Null(Offer());
    }

    [Fact]
    public void The_settings_keep_the_link_button_hidden_and_a_failed_login_leaves_it_usable()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Show(new SettingsPopupRequest());
        game.Settle();
        var button = Scenes.FindAll<FacebookConnectButtonView>(includeInactive: true).Single();
        List<FacebookLoginResultType> results = [];
        game.Model.Dozurod.FacebookForeverManager.AccountConnectedEvent += results.Add;

        // The button is hidden and cannot be clicked, so its handler is called directly.
        button.OnConnectFacebookAccountClicked();

        Assert.Equal([FacebookLoginResultType.Error], results);
        Assert.False(button.Owner.ActiveSelf);
        Assert.True(button.Owner.Get<VorrButton>()!.Interactable);
        Assert.False(game.Model.Dozurod.FacebookForeverManager.AccountConnected);
    }
}
