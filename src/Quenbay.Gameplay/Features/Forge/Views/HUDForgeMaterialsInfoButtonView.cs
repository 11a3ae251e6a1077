/*
 * Builds a round HUD button that asks the popup manager for the forge materials popup on each
 * click; until Initialize has supplied the manager, a click does nothing.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Buttons;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>Opens the popup that explains the forge materials.</summary>
public sealed class HUDForgeMaterialsInfoButtonView : Component, ITemplated
{
    private PopupManager? _popupManager;

    public Widget Build() => HudButtons.Round("forge", OnButtonClicked, Tone.Orange, HudButtons.Size).Named("ForgeMaterials");

    public void Initialize(PopupManager popupManager) => _popupManager = popupManager;

    public void OnButtonClicked() => _popupManager?.RequestSinglePopup(new ForgeMaterialsInfoPopupRequest());
}
