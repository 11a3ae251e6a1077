/*
 * Sends the back key of the game scene to the popup on top, and asks the popup manager for a quit
 * popup when the base class wants one. Initialize has to run first, since both overrides read the
 * view it stores.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.GameModel.Session.Views;

/// <summary>The back key of the game scene.</summary>
public sealed class BackButtonHandlerViewGame : BackButtonHandlerViewBase
{
    private PopupManagerView _popupManagerView = null!;
    private QuitGamePopupRequest? _quitGamePopupRequest;

    public void Initialize(GameQuitter gameQuitter, PopupManagerView popupManagerView)
    {
        _popupManagerView = popupManagerView;
        Initialize(gameQuitter);
    }

    protected override IBackButtonReceiver? GetTopReceiver() => _popupManagerView.TopPopup;

    protected override void OpenQuitGamePopup()
    {
        var popupManager = _popupManagerView.PopupManager;
        // The last request is remembered, so a repeated call while it is still requested adds no
        // second popup. Once it is gone, a new request is made.
        if (_quitGamePopupRequest is null || !popupManager.IsPopupRequested(_quitGamePopupRequest))
        {
            _quitGamePopupRequest = new QuitGamePopupRequest();
            popupManager.RequestSinglePopup(_quitGamePopupRequest);
        }
    }
}
