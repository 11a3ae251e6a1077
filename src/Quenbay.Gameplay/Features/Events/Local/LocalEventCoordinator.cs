/*
 * Creates, updates or cancels the starter pack event so that the roster agrees with its balance
 * record. The record is turned into specs, whose identifier finds an organizer that is already in
 * the roster; the Enabled flag and the end date then decide what happens to it.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.Features.Events.Local;

/// <summary>Brings the game's own events in line with the balance file, once per start.</summary>
public static class LocalEventCoordinator
{
    public static void CoordinateLocalEvents(EventRoster eventRoster, Properties properties) =>
        CRUDEventOrganizer(eventRoster, EventType.StarterPack, properties.StarterPackProperties);

    private static void CRUDEventOrganizer(EventRoster roster, EventType eventType, IHaveLocalEventProperties<LocalEventProperties> record)
    {
        var settings = record.LocalEventProperties;
        if (record.ToEventOrganizerSpecs() is not { } specs)
        {
            Log.Warning($"Failed to {nameof(CRUDEventOrganizer)} for {nameof(EventType)} {eventType} "
                + $"with {nameof(LocalEventProperties)} '{settings.BaseKey}'.");
            return;
        }

        var organizer = roster.FindEventOrganizerById(specs.Identifier);
        // Specs without dates never count as over; an end date equal to the current time already
        // does.
        var isOver = specs is ITimeBasedEventOrganizerSpecs dated && dated.EndDate <= AntiCheatDateTime.UtcNow;
        if (!settings.Enabled)
        {
            organizer?.Cancel();
        }
        else if (organizer is not null || !isOver)
        {
            // An event that is over is not created anew, but an organizer already in the roster
            // still gets the new specs.
            roster.CreateOrUpdateEventOrganizer(eventType, specs);
        }
    }
}
