namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The dates of an event and who may take part.</summary>
public interface ITimeBasedEventOrganizerSpecs : IEventOrganizerSpecs
{
    int MinDaysPlayed { get; }

    int UnlockLevel { get; }

    DateTime? PreStartDate { get; }

    DateTime StartDate { get; }

    DateTime EndDate { get; }
}
