/*
 * Registers the gallery states for consent, permission, photo and account deletion dialogs.
 * Register only stores lambdas; ScreenBook.Show later runs the one asked for. Those passed to Add
 * find the city already entered, while the AddBare ones start the game themselves because a
 * consent flag or server address must be set first. The helpers that drive the game end by
 * settling, so the caller can act on the next screen at once.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.Services.Accounts.Views;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Testing.Servers;

namespace Quenbay.Testing.Screens;

/// <summary>The dialogs of the stand-ins for the phone's services.</summary>
public sealed class ServiceScreens : IScreenSet
{
    // Servers that delete every account they are asked to, at once or never; they live as long as the gallery.
    private static readonly Lazy<LoopbackServer> DeletingServer = new(() => ServerThatDeletes(""));
    private static readonly Lazy<LoopbackServer> SilentServer = new(() => ServerThatDeletes(ServerReply.Silence));

    public void Register(ScreenBook screens)
    {
        screens.AddBare("services/terms", game => LaunchForTheFirstTime(game));
        screens.AddBare("services/terms-text", game => LaunchForTheFirstTime(game, "Terms"));
        screens.AddBare("services/ad-consent", game => LaunchForTheFirstTime(game, "Accept"));
        screens.Add("services/notification-permission", game => game.Game.LocalNotificationManager.RequestPermissions());
        // Single throws unless exactly one trigger has this source, so a second one would break
        // the state rather than picture the wrong prompt.
        screens.Add("services/notification-prompt", game => game.Game.LocalNotificationPermissionRequester.Triggers
            .Single(trigger => trigger.RequestSource == NotificationPermissionRequestSource.CurrencyConversion)
            .TryFireTrigger());
        screens.Add("services/update-available", game => game.Game.GameState.ShowUpdate());
        screens.Add("services/picture-saved", _ => NativeSharingView.CreateAndShareScreenshot(""));

        screens.Add("photo/take", game => OpenPhotoMode(game));
        screens.Add("photo/share", game =>
        {
            OpenPhotoMode(game);
            game.Click("TakePicture");
            game.Settle();
        });
        // Show runs one state alone, so the whole path is walked again from the city, settling
        // after each click so that the next button is there to press.
        screens.Add("photo/saved", game =>
        {
            OpenPhotoMode(game);
            game.Click("TakePicture");
            game.Settle();
            game.Click("photo_mode_share");
            game.Settle();
        });

        screens.Add("account-deletion/confirm", game => OpenAccountDeletion(game));
        screens.Add("account-deletion/confirm-again", game =>
        {
            OpenAccountDeletion(game);
            PressRedButton(game);
            game.Settle();
        });
        // Add would enter the city before this lambda ran, so the state is bare to put the address
        // in place first. The silent server leaves the request unanswered, which holds the
        // deleting step for the picture.
        screens.AddBare("account-deletion/deleting", game =>
        {
            AppSettings.Current = new AppSettings { GameServerUrl = SilentServer.Value.Url };
            game.EnterCity();
            OpenAccountDeletion(game);
            PressRedButton(game);
            PressRedButton(game);
        });
        screens.AddBare("account-deletion/deleted", game =>
        {
            AppSettings.Current = new AppSettings { GameServerUrl = DeletingServer.Value.Url };
            game.EnterCity();
            OpenAccountDeletion(game);
            // The two presses answer the two confirmations in turn, as PressRedButton looks the
            // popup up afresh each time.
            PressRedButton(game);
            PressRedButton(game);
            game.Settle(3);
        });
        screens.Add("account-deletion/failed", game =>
        {
            OpenAccountDeletion(game);
            PressRedButton(game);
            game.Settle();
            PressRedButton(game);
            game.Settle(3);
        });
    }

    private static LoopbackServer ServerThatDeletes(ServerReply reply)
    {
        var server = new LoopbackServer();
        // Only a form whose action is account_delete gets the given reply; other calls to api.php
        // get a 404.
        server.On("api.php", request => request.Form["action"] == "account_delete" ? reply : ServerReply.Status(404));
        return server;
    }

    private static void OpenPhotoMode(GameHarness game)
    {
        game.Click("PhotoMode");
        game.Settle();
    }

    // The settings never show the button, so the gallery presses it from the settings popup's own view.
    private static void OpenAccountDeletion(GameHarness game)
    {
        game.Show(new SettingsPopupRequest());
        game.Settle();
        Scenes.FindAll<AccountsDeleterButton>(includeInactive: true)[0].OnClicked();
        game.Settle();
    }

    private static void PressRedButton(GameHarness game)
    {
        Scenes.Find<GenericPopup>()!.OnRedButtonClicked();
        game.Settle();
    }

    private static void LaunchForTheFirstTime(GameHarness game, string? choice = null)
    {
        // Must be set before Launch, so that the consent dialog is still waiting. With a null
        // choice that first dialog is what stays on show.
        game.AnswersConsent = false;
        game.Launch();
        if (choice is not null)
        {
            game.Click(choice);
        }

        game.Settle();
    }
}
