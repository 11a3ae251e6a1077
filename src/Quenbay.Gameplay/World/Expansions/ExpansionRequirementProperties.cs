using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The price and the wait of the n-th expansion that the player buys, on whichever island.</summary>
public sealed class ExpansionRequirementProperties
{
    public ExpansionRequirementProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary("expansionRequirement");
        Costs = node.GetPropertyList<long>("cashCost");
        UnlockTimeMinutes = node.GetPropertyList<int>("unlockTimeMinutes");
    }

    public IReadOnlyList<long> Costs { get; }

    public IReadOnlyList<int> UnlockTimeMinutes { get; }
}
