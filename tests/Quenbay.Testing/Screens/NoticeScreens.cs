using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>The language list and its question, the announcement of a new island and the support menu's pages.</summary>
public sealed class NoticeScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("messages/language", game => game.Show(new LanguageSelectPopupRequest()));
        screens.Add("messages/language-confirm", game =>
        {
            game.Show(new LanguageSelectPopupRequest());

            // The list leaves out the language that is already chosen.
            game.Click(Localization.CurrentCulture.Identifier == "German" ? "English" : "German");
        });
        // As the player reaches it: from the settings, three windows stacked in the middle of the screen.
        screens.Add("messages/language-confirm-over-settings", game =>
        {
            game.Show(new SettingsPopupRequest());
            game.Click("language");
            game.Settle();
            game.Click(Localization.CurrentCulture.Identifier == "German" ? "English" : "German");
        });
        screens.Add("messages/island-unlocked", game => game.Show(new IslandUnlockedPopupRequest(IslandId.Vorr3_A)));
        foreach (var tab in Enum.GetValues<QVPMenuTab>())
        {
            screens.Add($"support/{tab.ToString().ToLowerInvariant()}", game => game.Show(new QVPMenuPopupRequest(tab)));
        }

        screens.Add("support/bad-address", game =>
        {
            game.Show(new QVPMenuPopupRequest(QVPMenuTab.NewsLetter));
            Widgets.FindAll(nameof(QVPMenuPopup)).First().GetInChildren<QVPNewsLetterContentView>()!.Submit("Mayor", "mayor.example.com");
        });
    }
}
