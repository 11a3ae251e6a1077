using Quenbay.Engine.Input;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;
using static Quenbay.Gameplay.Services.Notifications.Permission.NotificationPermissionRequestSource;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class NotificationPromptTests
{
    [Fact]
    public void Both_prompts_can_be_refused_with_the_back_key_and_a_refusal_is_not_asked_again()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var manager = game.Game.LocalNotificationManager;
        bool Offers(NotificationPermissionRequestSource source)
        {
            game.Game.LocalNotificationPermissionRequester.Triggers.Single(trigger => trigger.RequestSource == source).TryFireTrigger();
            game.Settle(0.6);
            return game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: ScreenView.NotificationPermissionRequest };
        }

        // The game's own question: the back key declines it without asking the system.
        Assert.True(Offers(DailyReward));
        game.Press(Key.Escape);
        game.Settle(0.6);
        Assert.False(game.Game.PopupManager.IsShowingPopup || SystemOverlay.IsShowing);
        Assert.Equal(NotificationPermissionStatus.NotDetermined, manager.PermissionStatus);

        // A day later it asks again; yes leads to the system's question, which the back key refuses.
        game.Skip(TimeSpan.FromDays(1.1));
        game.DismissPopups();
        Assert.True(Offers(WoodenChest));
        game.Click("Yes");
        game.Settle(0.6);
        Assert.True(SystemOverlay.IsShowing);
        game.Press(Key.Escape);
        game.Settle(0.6);
        Assert.False(SystemOverlay.IsShowing);
        Assert.Equal(NotificationPermissionStatus.Denied, manager.PermissionStatus);

        game.Skip(TimeSpan.FromDays(8));
        game.DismissPopups();
        Assert.False(Offers(CurrencyConversion));
        Assert.Empty(game.Errors);
    }
}
