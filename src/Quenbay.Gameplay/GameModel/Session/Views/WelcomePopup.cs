/*
 * Keeps the open state of a title scene popup itself and ties it to the modal background, which
 * Open shows and Close hides before the base class does the rest. Initialize must come before
 * Open, as the background is null until then.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;

namespace Quenbay.Gameplay.GameModel.Session.Views;

/// <summary>A popup of the title scene, which has no popup manager and may have no model.</summary>
public abstract class WelcomePopup : BasePopup
{
    private ModalBackground _modalBackground = null!;
    private bool _isOpen;

    public override bool IsOpen => _isOpen;

    public void Initialize(ModalBackground modalBackground, VorrCanvasScaler canvasScaler)
    {
        _modalBackground = modalBackground;
        Initialize(canvasScaler);
    }

    public virtual void Open()
    {
        _modalBackground.Show(this);
        // Set before OpenInternal, so code that runs inside it already sees IsOpen as true.
        _isOpen = true;
        OpenInternal();
    }

    public virtual void Close(bool instant)
    {
        _modalBackground.Hide(this);
        _isOpen = false;
        CloseInternal(instant);
    }

    public override void OnCloseClicked()
    {
        // A click on a closed popup does nothing, so the background is not hidden twice.
        if (IsOpen)
        {
            Close(instant: false);
        }
    }
}
