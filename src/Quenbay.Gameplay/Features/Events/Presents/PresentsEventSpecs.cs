using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>The specs of a presents event, whose track is in the balance file.</summary>
public sealed class PresentsEventSpecs : EventSpecs
{
    public PresentsEventSpecs(string identifier, string? assetKey)
        : base(identifier, assetKey)
    {
    }

    public PresentsEventSpecs(StorageDictionary storage)
        : base(storage)
    {
    }
}
