/*
 * Adds a currency conversion to a happiness building. The conversion is created from the same
 * storage as the building, saved next to the happiness that the base class writes, and released
 * once a demolition is complete. The happiness itself is handled wholly by the base class.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>A public building: it adds happiness, merges and can convert currencies.</summary>
public sealed class CommunityBuilding(
    StorageDictionary storage, CommunityBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
    BuildingObtainSource obtainSource)
    : HappinessBuilding(storage, properties, dependencies, index, obtainSource), ICurrencyConversionBuilding, ICitySituationBuilding
{
    public CurrencyConversion CurrencyConversion { get; } = CurrencyConversion.ForBuilding(storage, dependencies);

    public CurrencyConversionType CurrencyConversionType => CurrencyConversionType.Community;

    public override bool IsMergeableType => true;

    public override StorageDictionary Serialize()
    {
        var node = base.Serialize();
        // Goes into the node the base class has filled, under the conversion's own key.
        node.Set(CurrencyConversion.StorageKey, CurrencyConversion);
        return node;
    }

    /// <summary>
    /// Waits for the completed demolition, because one that has only started can still be
    /// cancelled.
    /// </summary>
    protected override void OnDemolishCompleted() => CurrencyConversion.Release();
}
