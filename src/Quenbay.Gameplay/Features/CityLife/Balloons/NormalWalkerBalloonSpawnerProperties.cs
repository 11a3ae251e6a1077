/*
 * Reads the everyday spawner's settings from the single record under the base key
 * `walkerBalloons`; the constructor that takes the root finds that record, and the base class
 * reads it.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>The spawner of every island's everyday balloons.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class NormalWalkerBalloonSpawnerProperties(IPropertyDictionary group) : WalkerBalloonSpawnerProperties(group)
{
    public const string PropertiesBaseKey = "walkerBalloons";

    public NormalWalkerBalloonSpawnerProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }
}
