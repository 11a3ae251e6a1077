using Quenbay.Engine.Input;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.StandIns.Consent;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

/// <summary>The HUD's video offer, played through its button as a player would.</summary>
public sealed class HudVideoButtonTests : IDisposable
{
    private const string OnlyCash = """
        hudVideoButton.Gold.enabled = false
        hudVideoButton.dye_butter.enabled = false
        """;

    private readonly GameHarness _game = new(seed: 3);

    public void Dispose() => _game.Dispose();

    private static HUDCurrencyBar CashBar => Scenes.FindAll<HUDCurrencyBar>().Single(bar => bar.CurrencyType == CurrencyType.Cash);

    private static bool ButtonShown => Scenes.Find<HUDVideoButtonView>() is { Owner.ActiveInHierarchy: true };

    [Fact]
    public void The_button_stands_only_while_its_video_can_be_watched_and_pays_its_offer_once()
    {
        _game.EnterCity();
        ReachOffer();
        var offer = _game.Game.HUDVideoButtonManager.CurrentOffer!;
        Assert.True(ButtonShown);
        var before = _game.State.Balance.GetValue(offer.Reward.Name);

        // A video closed early pays nothing, and its time-out takes the button away until the next video may play.
        Watch(toTheEnd: false);
        Assert.False(ButtonShown);
        Assert.Equal(before, _game.State.Balance.GetValue(offer.Reward.Name));
        _game.Settle(61);
        Assert.True(ButtonShown);

        Watch(toTheEnd: true);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        _game.CollectReward();
        _game.Settle(2);
        Assert.Equal(before + offer.Reward.Value, _game.State.Balance.GetValue(offer.Reward.Name));
        Assert.Null(_game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.False(ButtonShown);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_paid_offer_waits_on_its_popup_and_its_coins_fly_to_the_wallet_when_collected()
    {
        _game.Balance = OnlyCash;
        _game.EnterCity();
        ReachOffer();
        var reward = _game.Game.HUDVideoButtonManager.CurrentOffer!.Reward;
        var before = _game.State.GetBalance(CurrencyType.Cash);
        Assert.Equal(before, CashBar.CurrentValue);

        // Paid as the video ends, but the wallet behind the popup stays still, and Escape leaves the popup up.
        Watch(toTheEnd: true);
        _game.Settle(3);
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.Equal(before + reward.Value, _game.State.GetBalance(CurrencyType.Cash));
        Assert.True(Scenes.Find<ReceiveRewardPopup>()!.IsOpen);
        Assert.Empty(Scenes.FindAll<FlyingCurrency>());
        Assert.Equal(before, CashBar.CurrentValue);

        _game.Click("collect");
        _game.Step(5);
        Assert.NotEmpty(Scenes.FindAll<FlyingCurrency>());
        _game.Settle(3);
        Assert.Equal(before + reward.Value, CashBar.CurrentValue);
        Assert.Equal(before + reward.Value, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Empty(_game.Errors);
    }

    // The popups closed while the reward still waited behind another: its coins will not fly, and the wallet shows them anyway.
    [Fact]
    public void A_paid_offer_whose_popup_is_closed_before_it_shows_still_reaches_the_wallet()
    {
        _game.Balance = OnlyCash;
        _game.EnterCity();
        ReachOffer();
        var reward = _game.Game.HUDVideoButtonManager.CurrentOffer!.Reward;
        var before = _game.State.GetBalance(CurrencyType.Cash);
        var cash = CashBar;

        // A question comes up while the video plays, and the reward waits behind it.
        _game.Click(nameof(HUDVideoButtonView));
        _game.Settle();
        _game.Click("Green");
        _game.Game.PopupManager.RequestSinglePopup(new GenericPopupRequest("question"));
        _game.WatchAd();
        _game.Settle();
        Assert.False(Scenes.Find<ReceiveRewardPopup>() is { IsOpen: true });
        Assert.True(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        Assert.Equal(before, cash.CurrentValue);

        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle(3);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        Assert.Equal(before + reward.Value, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Same(cash, CashBar);
        Assert.Equal(before + reward.Value, cash.CurrentValue);
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_offer_left_on_its_popup_is_kept_once_by_a_quit_or_a_kill_after_a_save(bool kill)
    {
        _game.Balance = OnlyCash;
        _game.EnterCity();
        ReachOffer();
        var reward = _game.Game.HUDVideoButtonManager.CurrentOffer!.Reward;
        var before = _game.State.GetBalance(CurrencyType.Cash);
        Watch(toTheEnd: true);

        // A minute on the popup lets the autosave run.
        _game.Settle(61);
        _game.Restart(kill: kill);
        _game.EnterCity();
        _game.Settle();

        Assert.Equal(before + reward.Value, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Null(_game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        Assert.Equal(before + reward.Value, CashBar.CurrentValue);
    }

    [Fact]
    public void A_player_who_refused_ads_gets_the_offer_once_they_allow_them_in_the_settings()
    {
        _game.AnswersConsent = false;
        TermsAccepted();
        _game.EnterCity();
        ReachOffer();
        Assert.Null(_game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.False(ButtonShown);

        _game.Show(new SettingsPopupRequest());
        _game.Click("manage_consent");
        _game.Click("Allow");
        _game.DismissPopups();
        _game.Settle();

        Assert.NotNull(_game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.True(ButtonShown);
    }

    /// <summary>A language change builds the city and its HUD again over the same game: the button the old HUD took down comes back.</summary>
    [Fact]
    public void An_offer_stands_again_after_a_language_change_and_the_offers_go_on()
    {
        _game.Balance = OnlyCash;
        _game.EnterCity();
        ReachOffer();
        var offer = _game.Game.HUDVideoButtonManager.CurrentOffer!;

        _game.SwitchLanguage("German");
        _game.DismissPopups();
        _game.Settle();

        Assert.Equal(("German", HUDVideoButtonManager.State.OfferActive), (Localization.CurrentCulture.Identifier, _game.Game.HUDVideoButtonManager.CurrentState));
        Assert.Same(offer, Scenes.Find<HUDVideoButtonView>()!.Offer);
        Assert.True(ButtonShown);
        var before = _game.State.GetBalance(CurrencyType.Cash);
        Watch(toTheEnd: true);
        _game.CollectReward();
        _game.Settle(2);
        Assert.Equal(before + offer.Reward.Value, _game.State.GetBalance(CurrencyType.Cash));

        // The cycle runs on in the new scene: the next offer comes after the interval.
        ReachOffer();
        Assert.NotNull(_game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.NotSame(offer, _game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.True(ButtonShown);
        Assert.Empty(_game.Errors);
    }

    // The terms are agreed to, the ads are not.
    private static void TermsAccepted()
    {
        TermsDialog.Remember(accepted: true);
        AdConsentForm.Remember(allowed: false);
    }

    // The first offer comes after the start pause and ten minutes of play.
    private void ReachOffer()
    {
        _game.DismissPopups();
        for (var minute = 0; minute < 11; minute++)
        {
            _game.Skip(TimeSpan.FromSeconds(61));
        }

        _game.Settle();
    }

    private void Watch(bool toTheEnd)
    {
        _game.Click(nameof(HUDVideoButtonView));
        _game.Settle();
        _game.Click("Green");
        _game.WatchAd(toTheEnd);
        _game.Settle();
    }
}
