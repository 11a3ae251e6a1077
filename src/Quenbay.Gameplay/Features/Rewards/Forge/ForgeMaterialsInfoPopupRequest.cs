using Quenbay.Gameplay.Features.Rewards.Forge.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Rewards.Forge;

/// <summary>Opens the popup that explains the forge materials and where they come from.</summary>
public sealed class ForgeMaterialsInfoPopupRequest() : PopupRequest(typeof(ForgeMaterialsInfoPopup));
