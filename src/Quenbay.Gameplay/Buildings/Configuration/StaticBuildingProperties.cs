using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The record of a building that an island setup puts at a fixed place.</summary>
public abstract class StaticBuildingProperties(IPropertyDictionary node) : BaseBuildingProperties(node), ISpecialGridTileProperties
{
    private const string ClearAreaKey = "clearArea";

    /// <summary>Whether whatever stands at that place has to make room.</summary>
    [BalanceProperty(ClearAreaKey, RequiredKey = false)]
    public bool ClearArea { get; } = node.GetOptionalProperty(ClearAreaKey, false);
}
