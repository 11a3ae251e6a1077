using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Asks whether the player really wants to leave.</summary>
public sealed class QuitGamePopupRequest() : PopupRequest(typeof(QuitGamePopupGame));
