namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>Whether an announcement counts down to its event's start or to its end.</summary>
public enum AnnouncementType
{
    EventPreStartAnnouncement = 0,
    EventStartAnnouncement = 1,
}
