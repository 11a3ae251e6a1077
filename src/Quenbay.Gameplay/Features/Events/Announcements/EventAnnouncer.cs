/*
 * Runs an announcement that is shown once. The constructor restores the seen flag and gives the
 * condition collection the show attempt as its callback; a subclass may add more conditions. An
 * attempt that finds the flag unset and the conditions passed hands the delegate's request to the
 * popup manager, then sets the flag and raises the event.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>Shows one announcement once, when its conditions are met, and remembers that it did.</summary>
public abstract class EventAnnouncer : IStorable
{
    private const string AnnouncementSeenKey = "AnnouncementSeen";

    private readonly StorageDictionary _storage;
    private readonly PopupManager _popupManager;
    private readonly GetPopupRequestDelegate _getPopupRequest;

    protected EventAnnouncer(
        StorageDictionary? storage, GetPopupRequestDelegate getPopupRequest, PopupManager popupManager, ConditionUtilityConstructor[] conditions)
    {
        _storage = storage ?? new StorageDictionary();
        _getPopupRequest = getPopupRequest;
        _popupManager = popupManager;
        AnnouncementSeen = _storage.Get(AnnouncementSeenKey, false);
        // The flag and both popup fields are set before this, so a callback that fires while
        // conditions are being added finds them ready.
        ShowConditions = new ConditionCollection(() => TryShowAnnouncementPopup());
        Array.ForEach(conditions, ShowConditions.AddCondition);
    }

    public delegate PopupRequest? GetPopupRequestDelegate(EventAnnouncer announcer);

    public event Action<EventAnnouncer>? AnnouncementShownEvent;

    public bool AnnouncementSeen { get; private set; }

    protected ConditionCollection ShowConditions { get; }

    /// <summary>Whether it has been shown by now. If not, it will be as soon as it can, unless it is cancelled.</summary>
    public bool TryShowAnnouncementPopup()
    {
        if (!AnnouncementSeen && ShowConditions.TryPassConditions())
        {
            _popupManager.RequestSinglePopup(_getPopupRequest(this));
            // Set before the event, so a handler that calls back in gets true and requests no
            // second popup.
            AnnouncementSeen = true;
            AnnouncementShownEvent?.Invoke(this);
        }

        return AnnouncementSeen;
    }

    public void CancelAnnouncement() => ShowConditions.Reset();

    public virtual void Release() => ShowConditions.Dispose();

    public StorageDictionary Serialize()
    {
        // The flag reaches the storage only here, so a showing after the last call is not in the
        // saved state.
        _storage.Set(AnnouncementSeenKey, AnnouncementSeen);
        return _storage;
    }
}
