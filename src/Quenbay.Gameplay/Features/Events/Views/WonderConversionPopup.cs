namespace Quenbay.Gameplay.Features.Events.Views;

public sealed partial class WonderConversionPopup; // TODO(WonderConversionPopup): build it
