namespace Quenbay.Gameplay.Features.Events.Views;

public sealed partial class PresentsEventPopup; // TODO(PresentsEventPopup): build it
