using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>The test of how many builders a new player gets.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class StartingCranesAbTestProperties(IPropertyDictionaryRoot root)
    : NumberAbTestProperties<int>(root.GetPropertyDictionary(GroupKey))
{
    private const string GroupKey = "startingCranesAbTest";
}
