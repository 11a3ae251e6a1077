/*
 * Loads one icon for each UISpriteType, under a file name that IconName spells out, and picks the
 * icons for treasure chests. The two public chest methods only translate a chest type into a
 * UISpriteType, or null when they don't know it. Both then hand the result to the private
 * GetChestSprite, which does the reporting and the lookup.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Chests;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The icon of each <see cref="UISpriteType"/>.</summary>
public sealed class UISpriteAssetCollection : AssetCollection<UISpriteType, Sprite, UISpriteAssetCollection>
{
    /// <summary>
    /// Walks the whole enum, so a member without a case in IconName makes the enumeration of the
    /// table throw, not just the request for that one icon.
    /// </summary>
    protected override IEnumerable<(UISpriteType, Sprite)> Assets =>
        Enum.GetValues<UISpriteType>().Select(type => (type, SpriteLibrary.Get($"icons/{IconName(type)}")));

    /// <summary>The closed chest of a chest type; an unknown type is reported and has none.</summary>
    public static Sprite? GetChestSprite(TreasureChestType type) => GetChestSprite(type, type switch
    {
        TreasureChestType.Wooden => UISpriteType.WoodenChest,
        TreasureChestType.Silver => UISpriteType.SilverChest,
        TreasureChestType.Gold => UISpriteType.GoldChest,
        TreasureChestType.Platinum => UISpriteType.PlatinumChest,
        _ => null,
    });

    /// <summary>The open chest that heads a chest's list of contents; an unknown type is reported and has none.</summary>
    public static Sprite? GetChestInfoSprite(TreasureChestType type) => GetChestSprite(type, type switch
    {
        TreasureChestType.Wooden => UISpriteType.ChestInfoWoodenChest,
        TreasureChestType.Silver => UISpriteType.ChestInfoSilverChest,
        TreasureChestType.Gold => UISpriteType.ChestInfoGoldChest,
        TreasureChestType.Platinum => UISpriteType.ChestInfoPlatinumChest,
        _ => null,
    });

    /// <summary>
    /// Takes the chest type only to name it in the error; the sprite alone decides the result. For
    /// a Gold chest, GetChestSprite arrives here with GoldChest and ends at "icons/chest_gold",
    /// while GetChestInfoSprite arrives with ChestInfoGoldChest and ends at
    /// "icons/chest_gold_open".
    /// </summary>
    private static Sprite? GetChestSprite(TreasureChestType type, UISpriteType? sprite)
    {
        if (sprite is null)
        {
            Log.Error($"No sprite available for {nameof(TreasureChestType)} '{type}'.");
            return null;
        }

        return GetAsset(sprite.Value);
    }

    /// <summary>
    /// File names are listed by hand because many don't follow from the member: WaitIcon is
    /// "hourglass" and the ChestInfo members end in "_open". Each new member needs a case here.
    /// </summary>
    private static string IconName(UISpriteType type) => type switch
    {
        UISpriteType.GameIcon => "game",
        UISpriteType.LockIcon => "lock",
        UISpriteType.CitizensIcon => "citizens",
        UISpriteType.JobsIcon => "jobs",
        UISpriteType.HappinessIcon => "happiness",
        UISpriteType.WorldIcon => "world",
        UISpriteType.ExpansionIcon => "expansion",
        UISpriteType.ExpansionChest => "expansion_chest",
        UISpriteType.DemolishIcon => "demolish",
        UISpriteType.WaitIcon => "hourglass",
        UISpriteType.UpgradeIcon => "upgrade",
        UISpriteType.NotEnoughEmployeesIcon => "no_employees",
        UISpriteType.NotEnoughCitizensIcon => "no_citizens",
        UISpriteType.Alert => "alert",
        UISpriteType.VideoSmallest => "video",
        UISpriteType.ExclamationBalloonIcon => "exclamation",
        UISpriteType.WoodenChest => "chest_wooden",
        UISpriteType.SilverChest => "chest_silver",
        UISpriteType.GoldChest => "chest_gold",
        UISpriteType.PlatinumChest => "chest_platinum",
        UISpriteType.ChestInfoWoodenChest => "chest_wooden_open",
        UISpriteType.ChestInfoSilverChest => "chest_silver_open",
        UISpriteType.ChestInfoGoldChest => "chest_gold_open",
        UISpriteType.ChestInfoPlatinumChest => "chest_platinum_open",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
