using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>The art of every building and piece of scenery by sprite name, and the view that shows each kind of tile.</summary>
public sealed partial class BuildingsAssetCollection : AssetCollection<string, TileArt, BuildingsAssetCollection>
{
    private const string BuildingsGroup = "buildings/";
    private const string SceneryGroup = "scenery/";

    // Companions such as shadows and frames have a dot in their names.
    protected override IEnumerable<(string, TileArt)> Assets => SpriteLibrary.Names
        .Where(name => name.StartsWith(BuildingsGroup, StringComparison.Ordinal) || name.StartsWith(SceneryGroup, StringComparison.Ordinal))
        .Where(name => !name.Contains('.'))
        .Select(name => (name, TileArt.Load(name)));

    public static string GetSpriteName(GridTileProperties properties) => properties switch
    {
        SceneryProperties => SceneryGroup + properties.BaseKey.ToLowerInvariant(),
        ForgeBuildingProperties => BuildingsGroup + "forge",
        _ => BuildingsGroup + properties.BaseKey,
    };

    /// <summary>A tile without art is logged and gets a blank.</summary>
    public static TileArt GetArt(GridTileProperties properties)
    {
        var name = GetSpriteName(properties);
        return All.GetValueOrDefault(name) ?? TileArt.Load(name);
    }
}
