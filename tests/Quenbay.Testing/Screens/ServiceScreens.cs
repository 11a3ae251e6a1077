using Quenbay.Gameplay.Services.Sharing.Views;

namespace Quenbay.Testing.Screens;

/// <summary>The dialogs of the stand-ins for the phone's services.</summary>
public sealed class ServiceScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddBare("services/terms", game => LaunchForTheFirstTime(game));
        screens.AddBare("services/terms-text", game => LaunchForTheFirstTime(game, "Terms"));
        screens.AddBare("services/ad-consent", game => LaunchForTheFirstTime(game, "Accept"));
        screens.Add("services/notification-permission", game => game.Game.LocalNotificationManager.RequestPermissions());
        screens.Add("services/picture-saved", _ => NativeSharingView.CreateAndShareScreenshot(""));
    }

    private static void LaunchForTheFirstTime(GameHarness game, string? choice = null)
    {
        game.AnswersConsent = false;
        game.Launch();
        if (choice is not null)
        {
            game.Click(choice);
        }

        game.Settle();
    }
}
