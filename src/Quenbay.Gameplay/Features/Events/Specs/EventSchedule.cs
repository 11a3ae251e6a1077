using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>When an event is announced, starts and ends, and who may take part.</summary>
public sealed record EventSchedule(
    DateTime StartDate, DateTime EndDate, DateTime? PreStartDate = null, int MinDaysPlayed = 0, int UnlockLevel = EventSchedule.DefaultUnlockLevel)
{
    public const int DefaultUnlockLevel = 1;

    private const string MinDaysPlayedKey = "MinDaysPlayed";
    private const string UnlockLevelKey = "UnlockLevel";
    private const string PreStartDateKey = "PreStartDate";
    private const string StartDateKey = "StartDate";
    private const string EndDateKey = "EndDate";

    // The smallest moment, in universal time: read as local time it would lie before the calendar wherever clocks are ahead of UTC.
    private static readonly DateTime Earliest = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    public static EventSchedule ReadFrom(StorageDictionary storage) => new(
        storage.GetDateTime(StartDateKey, Earliest),
        storage.GetDateTime(EndDateKey, Earliest),
        storage.GetDateTime(PreStartDateKey, null),
        storage.Get(MinDaysPlayedKey, 0),
        storage.Get(UnlockLevelKey, DefaultUnlockLevel));

    public void WriteTo(StorageDictionary storage)
    {
        storage.Set(MinDaysPlayedKey, MinDaysPlayed);
        storage.Set(UnlockLevelKey, UnlockLevel);
        storage.SetOrRemove(PreStartDateKey, PreStartDate);
        storage.Set(StartDateKey, StartDate);
        storage.Set(EndDateKey, EndDate);
    }
}
