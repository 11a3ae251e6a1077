using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Forge;

/// <summary>Opens the popup that explains the forge materials and where they come from.</summary>
public sealed class ForgeMaterialsInfoPopupRequest() : PopupRequest(typeof(ForgeMaterialsInfoPopup));
