using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>Shows an event's poster with a countdown and one button.</summary>
public sealed class SimpleAnnouncementPopupRequest(
    AnnouncementType announcementType, LoadedAsset loadedAsset, IDelayedAction? process, Action? onClick = null)
    : PopupRequest(typeof(SimpleAnnouncementPopup), showModalBackground: false, fastDisappear: true)
{
    public AnnouncementType AnnouncementType { get; } = announcementType;

    public LoadedAsset LoadedAsset { get; } = loadedAsset;

    public IDelayedAction? Process { get; } = process;

    public Action? OnClick { get; } = onClick;

    public override bool IsValid => LoadedAsset.IsValid;
}
