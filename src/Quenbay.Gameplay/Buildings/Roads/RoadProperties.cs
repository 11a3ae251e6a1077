using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>The record of one kind of road cell.</summary>
public sealed class RoadProperties(IPropertyDictionary node) : GridTileProperties(node)
{
    public RoadType RoadType { get; } = node.GetProperty<RoadType>("roadType");

    /// <summary>The kinds that a neighbour has to carry for this road to join it.</summary>
    public RoadType InteractionMask { get; } = node.GetProperty<RoadType>("interactionMask");
}
