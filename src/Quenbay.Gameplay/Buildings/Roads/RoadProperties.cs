using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>The record of one kind of road cell.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class RoadProperties(IPropertyDictionary node) : GridTileProperties(node)
{
    public const string PropertyTypeKey = "road";

    private const string RoadTypeKey = "roadType";
    private const string InteractionMaskKey = "interactionMask";

    [BalanceProperty(RoadTypeKey)]
    public RoadType RoadType { get; } = node.GetProperty<RoadType>(RoadTypeKey);

    /// <summary>The kinds that a neighbour has to carry for this road to join it.</summary>
    [BalanceProperty(InteractionMaskKey)]
    public RoadType InteractionMask { get; } = node.GetProperty<RoadType>(InteractionMaskKey);
}
