using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>The language list and its question, and the announcement of a new island.</summary>
public sealed class NoticeScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("messages/language", game => game.Show(new LanguageSelectPopupRequest()));
        screens.Add("messages/language-confirm", game =>
        {
            game.Show(new LanguageSelectPopupRequest());
            game.Click("German");
        });
        screens.Add("messages/island-unlocked", game => game.Show(new IslandUnlockedPopupRequest(IslandId.Vorr3_A)));
    }
}
