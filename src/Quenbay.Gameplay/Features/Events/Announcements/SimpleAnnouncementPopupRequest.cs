using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>Shows an event's poster with a countdown and one button.</summary>
/// <param name="currentPoster">
/// The poster as its owner has it when the popup opens. A request can wait in the queue behind others for minutes, and a poster
/// that stood in for the player's language when it was made is by then often on disk in that language.
/// </param>
public sealed class SimpleAnnouncementPopupRequest(
    AnnouncementType announcementType,
    LoadedAsset loadedAsset,
    IDelayedAction? process,
    Action? onClick = null,
    Func<LoadedAsset?>? currentPoster = null)
    : PopupRequest(typeof(SimpleAnnouncementPopup), showModalBackground: false, fastDisappear: true)
{
    public AnnouncementType AnnouncementType { get; } = announcementType;

    public LoadedAsset LoadedAsset { get; } = loadedAsset;

    /// <summary>The poster to show now: the owner's current one where it has one, else the one the request was made with.</summary>
    public LoadedAsset Poster => currentPoster?.Invoke() is { IsValid: true } current ? current : LoadedAsset;

    public IDelayedAction? Process { get; } = process;

    public Action? OnClick { get; } = onClick;

    public override bool IsValid => LoadedAsset.IsValid;
}
