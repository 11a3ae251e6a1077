using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>An announcer whose popup needs no download.</summary>
public sealed class SimplePopupAnnouncer(
    StorageDictionary? storage,
    EventAnnouncer.GetPopupRequestDelegate getPopupRequest,
    PopupManager popupManager,
    params ConditionUtilityConstructor[] conditions)
    : EventAnnouncer(storage, getPopupRequest, popupManager, conditions);
