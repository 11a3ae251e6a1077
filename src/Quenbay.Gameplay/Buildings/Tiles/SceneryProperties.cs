using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>The record of a piece of scenery. It is only found for cells of exactly its surface.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class SceneryProperties(IPropertyDictionary node) : GridTileProperties(node), ISpecialGridTileProperties
{
    public const string PropertyTypeKey = "scenery";

    private const string GamesKey = "games";

    [BalanceProperty(GamesKey)]
    public IReadOnlyList<GameOrigin> GameOrigins { get; } = node.GetPropertyList<GameOrigin>(GamesKey);
}
