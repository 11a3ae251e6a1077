namespace Quenbay.Gameplay.Features.Events.Views;

public sealed partial class SimpleAnnouncementPopup; // TODO(SimpleAnnouncementPopup): build it
