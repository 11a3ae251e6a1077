/*
 * Answers the base class from the title scene's popup view: which popup is on top, and how to show
 * the quit popup, which is opened directly and handed the GameQuitter.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Welcome;

namespace Quenbay.Gameplay.GameModel.Session.Views;

/// <summary>The back key of the title scene.</summary>
public sealed class BackButtonHandlerViewWelcome : BackButtonHandlerViewBase
{
    private WelcomeScenePopupManagerView _popupManagerView = null!;

    public void Initialize(GameQuitter gameQuitter, WelcomeScenePopupManagerView popupManagerView)
    {
        // Stored before the base is initialised, so the overrides can use it from then on.
        _popupManagerView = popupManagerView;
        Initialize(gameQuitter);
    }

    protected override IBackButtonReceiver? GetTopReceiver() => _popupManagerView.TopPopup;

    protected override void OpenQuitGamePopup() => _popupManagerView.ShowQuitGamePopup(GameQuitter);
}
