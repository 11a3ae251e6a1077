/*
 * Loads two parallel lists from the configuration, where the same index gives the cash cost and
 * the waiting minutes of one purchase.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The price and the wait of the n-th expansion that the player buys, on whichever island.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
[BalanceEquallySizedProperties(CashCostKey, UnlockTimeMinutesKey)]
public sealed class ExpansionRequirementProperties
{
    private const string GroupKey = "expansionRequirement";
    private const string CashCostKey = "cashCost";
    private const string UnlockTimeMinutesKey = "unlockTimeMinutes";

    public ExpansionRequirementProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        // ExpansionRequirementManager limits its index by the length of this list alone and then
        // uses it on both, so the waiting times must be at least as many.
        Costs = node.GetPropertyList<long>(CashCostKey);
        UnlockTimeMinutes = node.GetPropertyList<int>(UnlockTimeMinutesKey);
    }

    [BalanceProperty(CashCostKey)]
    public IReadOnlyList<long> Costs { get; }

    [BalanceProperty(UnlockTimeMinutesKey)]
    public IReadOnlyList<int> UnlockTimeMinutes { get; }
}
