/*
 * Reads an unlock price and an unlock time from the configuration node once, during construction,
 * so later changes to the node do not reach a record that already exists.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>The record of a static building with an unlock price and time.</summary>
public abstract class TimeLockedBuildingProperties(IPropertyDictionary node) : StaticBuildingProperties(node)
{
    /// <summary>
    /// Each key serves both the attribute and the read, which keeps the two on the same name.
    /// </summary>
    private const string UnlockCostKey = "unlockCost";
    private const string UnlockDurationSecondsKey = "unlockDurationSeconds";

    [BalanceProperty(UnlockCostKey)]
    public Currency UnlockCost { get; } = node.GetProperty<Currency>(UnlockCostKey);

    [BalanceProperty(UnlockDurationSecondsKey)]
    public double UnlockDurationSeconds { get; } = node.GetProperty<double>(UnlockDurationSecondsKey);
}
