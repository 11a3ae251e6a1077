using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>The specs of a wonders event, whose track is in the balance file.</summary>
public sealed class WondersEventSpecs : EventSpecs
{
    public WondersEventSpecs(string identifier, string? assetKey)
        : base(identifier, assetKey)
    {
    }

    public WondersEventSpecs(StorageDictionary storage)
        : base(storage)
    {
    }
}
