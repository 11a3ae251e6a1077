/*
 * Switches the popup's buttons on in Open and off in Close, and ignores OnCloseClicked while they
 * are off.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>A popup whose buttons can all be switched off while it waits for something.</summary>
public abstract class ToggleableInteractionPopup : Popup
{
    private IReadOnlyList<VorrButton> _buttons = [];

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            foreach (var button in _buttons)
            {
                button.Interactable = value;
            }
        }
    }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // The list is taken once, so a button added after this call does not follow Interactable.
        _buttons = Owner.GetAllInChildren<VorrButton>();
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        Interactable = true;
    }

    public override void Close(bool instant)
    {
        Interactable = false;
        base.Close(instant);
    }

    public override void OnCloseClicked()
    {
        if (Interactable)
        {
            ForceClose();
        }
    }

    /// <summary>
    /// Skips the Interactable check by calling the base method, so code can close the popup while
    /// the player cannot.
    /// </summary>
    public void ForceClose() => base.OnCloseClicked();
}
