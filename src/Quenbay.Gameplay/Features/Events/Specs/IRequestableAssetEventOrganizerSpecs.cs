namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>A schedule that also has a poster for the start.</summary>
public interface IRequestableAssetEventOrganizerSpecs : IPreStartRequestableAssetEventOrganizerSpecs
{
    string? EventStartRequestableAssetKey { get; }
}
