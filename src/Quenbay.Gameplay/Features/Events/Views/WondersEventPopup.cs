namespace Quenbay.Gameplay.Features.Events.Views;

public sealed partial class WondersEventPopup; // TODO(WondersEventPopup): build it
