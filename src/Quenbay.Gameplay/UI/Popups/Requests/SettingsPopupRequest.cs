using Quenbay.Gameplay.Views.Hud.Options;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Opens the player's settings over the island, with the whole HUD out of the way.</summary>
public sealed class SettingsPopupRequest()
    : PopupRequest(typeof(SettingsPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All);
