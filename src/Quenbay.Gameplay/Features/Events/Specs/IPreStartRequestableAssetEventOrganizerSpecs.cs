namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>A schedule with a poster for the days before the start.</summary>
public interface IPreStartRequestableAssetEventOrganizerSpecs : ITimeBasedEventOrganizerSpecs
{
    string? EventPreStartRequestableAssetKey { get; }
}
