using Quenbay.Gameplay.Views.Hud.Support;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Opens the support menu, on a tab if one is given and otherwise on the last one used.</summary>
public sealed class QVPMenuPopupRequest(QVPMenuTab? tabToOpen = null)
    : PopupRequest(typeof(QVPMenuPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public QVPMenuTab? TabToOpen { get; } = tabToOpen;
}
