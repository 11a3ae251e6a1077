/*
 * Supplies the icon, sky picture and paper colour of five albums, keyed "island1" to "island5".
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The look of each album, by the name that its balance record gives.</summary>
public sealed class AlbumAssetCollection : AssetCollection<string, AlbumAssets, AlbumAssetCollection>
{
    protected override IEnumerable<(string, AlbumAssets)> Assets =>
    [
        Album(1, 0xFFF4D6),
        Album(2, 0xFFE9C4),
        Album(3, 0xEAF4FF),
        Album(4, 0xE6F7DC),
        Album(5, 0xFFE6EE),
    ];

    /// <summary>
    /// One number forms all three names: 3 gives the key "island3", the icon "icons/island3" and
    /// the picture "tiles/sky3", so a new album needs both sprites under its number.
    /// </summary>
    private static (string, AlbumAssets) Album(int island, uint paper) =>
        ($"island{island}", new AlbumAssets(SpriteLibrary.Get($"icons/island{island}"), SpriteLibrary.Get($"tiles/sky{island}"), Color.Hex(paper)));
}
