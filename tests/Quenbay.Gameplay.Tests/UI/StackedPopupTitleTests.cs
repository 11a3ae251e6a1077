using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Languages;
using Quenbay.Gameplay.Views.Hud.Options;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class StackedPopupTitleTests
{
    // Stacked windows stand in the middle of the screen, so the ribbon of each cut across the title of the one below it, as
    // "Settings" lost the tails of its letters. Only the popup on top shows its title; one below gets it back once it is on top.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Only_the_top_popup_of_a_stack_shows_its_title_ribbon(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1024, 768);
        ScreenBook.All.Show("messages/language-confirm-over-settings", game);
        game.Settle(1);
        var manager = Scenes.Find<PopupManagerView>()!;
        Assert.Equal(3, manager.Transform.Children.Count(child => child.Owner.ActiveSelf && child.Owner.Get<BasePopup>() is not null));
        Assert.Same(manager.TopPopup, Assert.Single(Ribbons()).Popup);

        game.Click(Localization.Key("cancel").Translate());
        game.Settle(1);
        Assert.IsType<LanguageSelectPopup>(Assert.Single(Ribbons()).Popup);

        manager.TopPopup!.OnBackButtonPressed();
        game.Settle(1);
        Assert.IsType<SettingsPopup>(Assert.Single(Ribbons()).Popup);
    }

    private static List<(BasePopup Popup, Rect Rect)> Ribbons() =>
    [
        .. Widgets.FindAll("Ribbon").Where(ribbon => ribbon.ActiveInHierarchy)
            .Select(ribbon => (Popup: PopupOf(ribbon.Transform), Rect: ((RectTransform)ribbon.Transform).ScreenRect))
            .Where(ribbon => ribbon.Popup is not null)
            .Select(ribbon => (ribbon.Popup!, ribbon.Rect)),
    ];

    private static BasePopup? PopupOf(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Owner.Get<BasePopup>() is { } popup)
            {
                return popup;
            }
        }

        return null;
    }
}
