/*
 * Reads the pause length and builds one `SpecialDealProperties` for each nested node of the
 * matching type, passing the building catalogue on for the rewards. Disabled deals are included
 * here; `SpecialDealsManager` leaves them out.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>The special deals and the pause between two of them.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class SpecialDealsManagerProperties
{
    public const string GroupKey = "specialDeals";

    private const string DurationInMinutesBetweenSpecialDealsKey = "durationInMinutesBetweenSpecialDeals";

    public SpecialDealsManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList catalogue)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        DurationInMinutesBetweenSpecialDeals = node.GetProperty<double>(DurationInMinutesBetweenSpecialDealsKey);
        SpecialDeals = node.GetAllNestedPropertyDictionariesWithType(SpecialDealProperties.TypeName, deal => new SpecialDealProperties(deal, catalogue));
    }

    [BalanceProperty(DurationInMinutesBetweenSpecialDealsKey)]
    public double DurationInMinutesBetweenSpecialDeals { get; }

    /// <summary>
    /// The order matters: the manager starts the first deal in it that can run, so moving an entry
    /// changes which deal is offered first.
    /// </summary>
    public IReadOnlyList<SpecialDealProperties> SpecialDeals { get; }
}
