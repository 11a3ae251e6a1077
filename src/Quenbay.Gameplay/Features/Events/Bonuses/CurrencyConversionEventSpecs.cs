using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>The specs of a conversion event, whose recipes are in the balance file.</summary>
public sealed class CurrencyConversionEventSpecs : EventSpecs
{
    public CurrencyConversionEventSpecs(string identifier, string? assetKey)
        : base(identifier, assetKey)
    {
    }

    public CurrencyConversionEventSpecs(StorageDictionary storage)
        : base(storage)
    {
    }
}
