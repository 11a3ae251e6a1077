using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Starting;

/// <summary>The test of how much gold a new game starts with.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class StartingGoldAbTestProperties(IPropertyDictionaryRoot root)
    : NumberAbTestProperties<long>(root.GetPropertyDictionary(GroupKey))
{
    private const string GroupKey = "startingGoldAbTest";
}
