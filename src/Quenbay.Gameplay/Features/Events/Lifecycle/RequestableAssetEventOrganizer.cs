using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>An organizer that announces its event with downloaded posters, and never during a tutorial.</summary>
public abstract class RequestableAssetEventOrganizer<T> : TimeBasedEventOrganizer<T>
    where T : class, IRequestableAssetEventOrganizerSpecs
{
    public const int MinSessionCount = 2;

    protected RequestableAssetEventOrganizer(T specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    protected RequestableAssetEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        TryPreStartConditions.AddCondition(changed => new NoActiveTutorialConditionChecker(changed, dependencies.TutorialIntermediary));
    }

    protected override EventAnnouncer? ConstructPreStartEventAnnouncer(StorageDictionary? storage) =>
        CreateAnnouncer(storage, Specs.EventPreStartRequestableAssetKey, Specs.StartDate, _ => GetEventPreStartPopupRequest(null));

    protected override EventAnnouncer? ConstructStartEventAnnouncer(StorageDictionary? storage) =>
        CreateAnnouncer(storage, Specs.EventStartRequestableAssetKey, Specs.EndDate, GetEventStartPopupRequest);

    /// <summary>An announcer keeps the key that it was built with, so a poster that is still to be shown cannot be exchanged.</summary>
    protected override bool CanUpdateSpecs(T newSpecs) =>
        base.CanUpdateSpecs(newSpecs)
        && (State != EventOrganizerState.Pending || newSpecs.EventPreStartRequestableAssetKey == Specs.EventPreStartRequestableAssetKey)
        && (!IsWaitingForStart || newSpecs.EventStartRequestableAssetKey == Specs.EventStartRequestableAssetKey);

    protected override PopupRequest? GetEventPreStartPopupRequest(EventPopupRequestData? data) =>
        RequirePoster(PreStartAnnouncer, nameof(GetEventPreStartPopupRequest)) is { } poster
            ? new SimpleAnnouncementPopupRequest(
                AnnouncementType.EventPreStartAnnouncement, poster, EventStartProcess, currentPoster: () => GetPoster(PreStartAnnouncer))
            : null;

    protected override PopupRequest? GetEventInfoPopupRequest(EventBase liveEvent, EventPopupRequestData? data) =>
        CreateStartPopupRequest(liveEvent, nameof(GetEventInfoPopupRequest));

    protected override PopupRequest? GetEventPopupRequest(EventBase liveEvent, EventPopupRequestData? data) =>
        CreateStartPopupRequest(liveEvent, nameof(GetEventPopupRequest));

    protected virtual void OnStartButtonClicked()
    {
    }

    protected ILocalizedString GetTitle(LoadedAsset? asset) =>
        RequestableAssetEventUtilities.GetFormattedTitleLocalization(asset, Specs.StartDate, Specs.EndDate)
        ?? EventUtils.GetDefaultEventTitle(EventType);

    /// <summary>A start notification that names the event as its announcement did.</summary>
    protected (ILocalizedString Text, NotificationId Id) CreateStartNotification(NotificationId id, ILocalizedString? format = null) =>
        (Localization.Format(format ?? Localization.Key("notification_event_started"), GetTitle(GetPoster(PreStartAnnouncer))), id);

    private static LoadedAsset? GetPoster(EventAnnouncer? announcer) => (announcer as RequestableAssetsAnnouncer)?.GetLoadedAsset();

    private PopupRequest? GetEventStartPopupRequest(EventAnnouncer announcer) =>
        Director.TryGetEventById(Identifier, out EventBase? liveEvent) ? GetEventInfoPopupRequest(liveEvent, null) : null;

    private SimpleAnnouncementPopupRequest? CreateStartPopupRequest(EventBase liveEvent, string purpose) =>
        RequirePoster(StartAnnouncer, purpose) is { } poster
            ? new(AnnouncementType.EventStartAnnouncement, poster, liveEvent.EventProcess, OnStartButtonClicked, () => GetPoster(StartAnnouncer))
            : null;

    private LoadedAsset? RequirePoster(EventAnnouncer? announcer, string purpose)
    {
        var poster = GetPoster(announcer);
        if (poster is null)
        {
            Log.Warning($"Missing {nameof(RequestableAsset)} to create the {purpose} for {nameof(EventType)} {EventType} "
                + $"({nameof(Identifier)}: {Identifier})");
        }

        return poster;
    }

    private RequestableAssetsAnnouncer? CreateAnnouncer(
        StorageDictionary? storage, string? assetKey, DateTime expirationDate, EventAnnouncer.GetPopupRequestDelegate getPopupRequest)
    {
        if (string.IsNullOrEmpty(assetKey))
        {
            return null;
        }

        return new RequestableAssetsAnnouncer(
            storage,
            assetKey,
            expirationDate,
            getPopupRequest,
            Dependencies.PopupManager,
            Dependencies.RequestableAssets,
            changed => new SessionsPlayedConditionChecker(changed, MinSessionCount, Dependencies.GameStats));
    }
}
