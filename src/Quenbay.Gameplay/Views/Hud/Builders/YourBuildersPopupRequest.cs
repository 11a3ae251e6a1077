using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>Shows all of the player's builders.</summary>
public sealed class YourBuildersPopupRequest() : PopupRequest(typeof(YourBuildersPopup));
