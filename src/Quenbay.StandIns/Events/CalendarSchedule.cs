/*
 * Reads a repeating event calendar from JSON and works out the dated occurrences around a given
 * moment. Parse checks the whole calendar before it makes a schedule, so the later code can rely
 * on valid ranges, unique numbers and complete texts. Upcoming finds the cycle that the moment
 * falls in, has Occur date each entry in the neighbouring cycles, and filters the result. A
 * schedule is not changed after it is made, and the same entry and cycle give the same id and
 * dates each time.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quenbay.StandIns.Events;

/// <summary>
/// The events of the shipped calendar: a cycle of entries that repeats from a fixed first day, so that every occurrence
/// has the same number and dates whenever it is asked for.
/// </summary>
public sealed class CalendarSchedule
{
    public const string ResourceName = "events/calendar.json";

    /// <summary>
    /// Factor between cycle and entry number in an occurrence's id. Entry numbers have to stay
    /// below it, or ids of different cycles could collide.
    /// </summary>
    private const int NumbersPerCycle = 100;

    private CalendarSchedule(DateTime firstDay, int cycleDays, IReadOnlyList<string> languages, IReadOnlyList<CalendarEntry> entries)
    {
        FirstDay = firstDay;
        CycleDays = cycleDays;
        Languages = languages;
        Entries = entries;
    }

    public DateTime FirstDay { get; }

    public int CycleDays { get; }

    public IReadOnlyList<string> Languages { get; }

    public IReadOnlyList<CalendarEntry> Entries { get; }

    /// <summary>The shipped schedule.</summary>
    /// <exception cref="InvalidDataException">The file is missing or broken.</exception>
    public static CalendarSchedule Load() =>
        Parse(Resources.LoadText(ResourceName) ?? throw new InvalidDataException($"'{ResourceName}' is missing"));

    /// <exception cref="InvalidDataException">At the first fault.</exception>
    public static CalendarSchedule Parse(string json)
    {
        try
        {
            var root = JsonNode.Parse(json)?.AsObject() ?? throw new InvalidDataException("The calendar is empty");
            // A date with an offset is converted to UTC here. One without comes out with an
            // unspecified kind, which is why the kind is set to UTC when the schedule is made
            // below.
            var firstDay = DateTime.Parse((string)root["firstDay"]!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            var cycleDays = (int)root["cycleDays"]!;
            string[] languages = [.. root["languages"]!.AsArray().Select(language => (string)language!)];
            CalendarEntry[] entries = [.. root["events"]!.AsArray().Select(entry => CalendarEntry.Parse(entry!.AsObject()))];
            Check(cycleDays > 0 && entries.Length > 0 && languages.Length > 0, "The calendar has no days, events or languages");
            foreach (var entry in entries)
            {
                Check(entry.Number is > 0 and < NumbersPerCycle, $"Event number {entry.Number} is out of range");
                // The last day may touch the end of the cycle but not pass it: in a cycle of 28
                // days, start day 20 with 8 days is allowed, with 9 it is a fault.
                Check(entry.StartDay >= 0 && entry.Days > 0 && entry.StartDay + entry.Days <= cycleDays, $"Event {entry.Number} leaves its cycle");
                Check(entry.AnnounceDays >= 0 && entry.AnnounceDays < cycleDays, $"Event {entry.Number} is announced too early");
                // Each listed language needs a title and a description, because the artwork looks
                // them up by language without a fallback.
                Check(languages.All(entry.Titles.ContainsKey) && languages.All(entry.Descriptions.ContainsKey), $"Event {entry.Number} lacks a language");
            }

            // Equal numbers would give two events of one cycle the same id.
            Check(entries.DistinctBy(entry => entry.Number).Count() == entries.Length, "Two events share a number");
            return new(DateTime.SpecifyKind(firstDay, DateTimeKind.Utc), cycleDays, languages, entries);
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException or NullReferenceException or ArgumentException)
        {
            // Faults of the JSON reader, casts and missing nodes become the one exception that
            // callers expect. Those raised by Check are of that type already and pass through
            // unchanged.
            throw new InvalidDataException($"The calendar is broken: {error.Message}", error);
        }
    }

    /// <summary>Every occurrence that has not ended at that moment and is announced within one cycle of it, by start.</summary>
    public IEnumerable<CalendarOccurrence> Upcoming(DateTime utcNow)
    {
        var cycleLength = TimeSpan.FromDays(CycleDays);
        // Floor rounds down for moments before the first day too, where a plain cast would give
        // cycle 0 instead of -1. In cycles of 28 days, day 30 lies in cycle 1.
        var cycle = (long)Math.Floor((utcNow - FirstDay) / cycleLength);
        // The range gives the offsets -1, 0 and 1: the previous, the current and the next cycle.
        // The filter drops an event that ends exactly now, and whatever starts on or before the
        // first day, which includes all negative cycles. The query is lazy and runs anew each time
        // it is enumerated.
        return Enumerable.Range(-1, 3)
            .SelectMany(offset => Entries.Select(entry => Occur(entry, cycle + offset)))
            .Where(occurrence => occurrence.End > utcNow && occurrence.Announcement < utcNow + cycleLength && occurrence.Start > FirstDay)
            .OrderBy(occurrence => occurrence.Start);
    }

    /// <summary>
    /// Example with cycles of 28 days: number 7, start day 5, 3 days, announced 2 days ahead, in
    /// cycle 3. The id is 3 * 100 + 7 = 307; it starts 3 * 28 + 5 = 89 days after the first day, is
    /// announced on day 87 and ends on day 92.
    /// </summary>
    public CalendarOccurrence Occur(CalendarEntry entry, long cycle)
    {
        var start = FirstDay.AddDays((cycle * CycleDays) + entry.StartDay);
        return new(entry, (cycle * NumbersPerCycle) + entry.Number, start.AddDays(-entry.AnnounceDays), start, start.AddDays(entry.Days));
    }

    private static void Check(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidDataException(fault);
        }
    }
}

/// <summary>One event of the cycle: its kind and parameters, its days, and the poster and texts that announce it.</summary>
public sealed record CalendarEntry(
    int Number,
    string EventType,
    int StartDay,
    int Days,
    int AnnounceDays,
    string Asset,
    string Backdrop,
    JsonObject Parameters,
    IReadOnlyDictionary<string, string> Titles,
    IReadOnlyDictionary<string, string> Descriptions)
{
    /// <summary>
    /// Only the parameters may be absent and then become an empty object. A missing number or text
    /// table throws here, which CalendarSchedule.Parse reports as a broken calendar.
    /// </summary>
    internal static CalendarEntry Parse(JsonObject entry) => new(
        (int)entry["number"]!,
        (string)entry["event_type"]!,
        (int)entry["startDay"]!,
        (int)entry["days"]!,
        (int)entry["announceDays"]!,
        (string)entry["asset"]!,
        (string)entry["backdrop"]!,
        entry["parameters"]?.AsObject() ?? [],
        Texts(entry["titles"]!),
        Texts(entry["descriptions"]!));

    private static Dictionary<string, string> Texts(JsonNode texts) =>
        texts.AsObject().ToDictionary(text => text.Key, text => (string)text.Value!);
}

/// <summary>One run of a calendar event.</summary>
public sealed record CalendarOccurrence(CalendarEntry Entry, long Id, DateTime Announcement, DateTime Start, DateTime End);
