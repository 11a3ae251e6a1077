/*
 * Reads the starting cash from its own group, while the starting gold comes from a nested A/B test
 * that reads another group of the same root.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Starting;

/// <summary>What a new game starts with.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class StartingCurrenciesProperties(IPropertyDictionaryRoot root)
{
    private const string GroupKey = "startingCurrencies";
    private const string CashValueKey = "cashValue";

    [BalanceProperty(CashValueKey)]
    public long CashValue { get; } = root.GetPropertyDictionary(GroupKey).GetProperty<long>(CashValueKey);

    /// <summary>
    /// Needs the root, because the test's group lies beside this one.
    /// </summary>
    public StartingGoldAbTestProperties StartingGoldAbTestProperties { get; } = new(root);
}
