/*
 * Registers the title screen and the popups reached from it. All the states are bare, because Add
 * would enter the city, and each settles for itself before it is pictured.
 */
using Quenbay.Engine.Input;
using Quenbay.Foundation;
using Quenbay.Gameplay.Views.Hud.Welcome;

namespace Quenbay.Testing.Screens;

/// <summary>The title screen and its two popups.</summary>
public sealed class TitleScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddBare("title/welcome", game =>
        {
            game.EnterTitle();
            game.Settle(2.5);
        });
        screens.AddBare("title/links", game =>
        {
            // Set before EnterTitle, so that the title screen is built with these links already
            // known.
            AppSettings.Current = new AppSettings
            {
                YouTubeUrl = "https://example.org/youtube",
                InstagramUrl = "https://example.org/instagram",
                FacebookUrl = "https://example.org/facebook",
                DiscordUrl = "https://example.org/discord",
                TermsOfUseUrl = "https://example.org/terms",
                PrivacyPolicyUrl = "https://example.org/privacy",
            };
            game.EnterTitle();
            game.Settle(2.5);
        });
        screens.AddBare("title/load-failed", game =>
        {
            game.EnterTitle();
            game.Settle();
            // The popup is asked for directly, so no saved game has to fail. The view must exist
            // by then, hence the settle before it.
            Scenes.Find<WelcomeScenePopupManagerView>()!.ShowModelCrashedPopup();
            game.Settle();
        });
        screens.AddBare("title/quit", game =>
        {
            game.EnterTitle();
            game.Settle();
            game.Press(Key.Escape);
            game.Settle();
        });
    }
}
