using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Opens photo mode over the island, with the whole HUD out of the way.</summary>
public class PhotoModePopupRequest() : PopupRequest(typeof(PhotoModePopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All);
