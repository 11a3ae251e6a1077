/*
 * Maps a pack's name to its two foil colours and the name of its icon, for lookup through the base
 * collection.
 */
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The look of each pack, by the name that its balance record gives.</summary>
public sealed class CardPackAssetCollection : AssetCollection<string, CardPackAssets, CardPackAssetCollection>
{
    /// <summary>
    /// The last value names a picture under icons/ and need not match the key: mixed uses cards,
    /// premium uses crown and level_up uses star.
    /// </summary>
    protected override IEnumerable<(string, CardPackAssets)> Assets =>
    [
        ("gift", new(Color.Hex(0xFF86AC), Color.Hex(0xE8553E), "gift")),
        ("mixed", new(Color.Hex(0x5FD0FF), Color.Hex(0x4A68C0), "cards")),
        ("residential", new(Color.Hex(0xA4EA48), Color.Hex(0x2FA03A), "residential")),
        ("commercial", new(Color.Hex(0x5FD0FF), Color.Hex(0x2490EA), "commercial")),
        ("community", new(Color.Hex(0xFFD94E), Color.Hex(0xFF9A1F), "community")),
        ("premium", new(Color.Hex(0xD09AFF), Color.Hex(0x9052E6), "crown")),
        ("level_up", new(Color.Hex(0xFFE07A), Color.Hex(0xEE6F42), "star")),
    ];
}
