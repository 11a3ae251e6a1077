using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>Opens the wheel of fortune.</summary>
public sealed class WheelOfFortunePopupRequest() : PopupRequest(typeof(WheelOfFortunePopup), hiddenHudRegions: HUDRegionFlags.All);
