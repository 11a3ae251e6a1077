/*
 * Lists the settings of each currency and finds its sprite by type and size. The base class reads
 * the list once into a cache, and lookups by Currency are first converted to a CurrencyType. A
 * lookup that finds nothing logs it and returns null, so callers must be ready for a missing
 * picture.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The pictures, colours and names of the currencies.</summary>
public sealed class CurrencySpriteAssetCollection : AssetCollection<CurrencyType, CurrencyAssetSettings, CurrencySpriteAssetCollection>
{
    /// <summary>
    /// Cash and gold are written out because they have their own button colours and are sold in
    /// packs. The others go through Framed and differ only in name, frame and sometimes icon. A
    /// type listed twice keeps its first entry and logs an error. Creating the settings loads no
    /// picture yet; each sprite is fetched when it is first asked for.
    /// </summary>
    protected override IEnumerable<(CurrencyType, CurrencyAssetSettings)> Assets =>
    [
        (CurrencyType.Cash, new("cash")
        {
            FrameGradientType = FrameGradientType.Green,
            LargeRectangleButtonStyleType = ButtonStyleType.Large_Rectangle_Green,
            SmallRectangleButtonStyleType = ButtonStyleType.Small_Rectangle_Green,
            HasPacks = true,
        }),
        (CurrencyType.Gold, new("gold")
        {
            FrameGradientType = FrameGradientType.Yellow,
            LargeRectangleButtonStyleType = ButtonStyleType.Large_Rectangle_Yellow,
            SmallRectangleButtonStyleType = ButtonStyleType.Small_Rectangle_Yellow,
            HasPacks = true,
        }),
        (CurrencyType.XP, Framed("xp", FrameGradientType.Purple)),
        (CurrencyType.SilverKey, Framed("silver_key", FrameGradientType.Blue)),
        (CurrencyType.GoldKey, Framed("gold_key", FrameGradientType.Yellow)),
        (CurrencyType.DiamondKey, Framed("diamond_key", FrameGradientType.Purple)),
        (CurrencyType.Token, Framed("token", FrameGradientType.Red)),
        (CurrencyType.Crane, Framed("crane", FrameGradientType.Yellow)),
        (CurrencyType.TempCrane, Framed("temp_crane", FrameGradientType.Blue, "temporary_crane")),
        (CurrencyType.WonderPoint, Framed("wonder_point", FrameGradientType.Purple)),
        (CurrencyType.LevelUp, Framed("level_up", FrameGradientType.Purple, "upgrade")),
        (CurrencyType.Present, Framed("present", FrameGradientType.PinkYellow)),
        (CurrencyType.Ticket, Framed("ticket", FrameGradientType.PinkYellow)),
        (CurrencyType.WoodenTreasureChest, Framed("wooden_treasure_chest", FrameGradientType.Green, "chest_wooden")),
        (CurrencyType.SilverTreasureChest, Framed("silver_treasure_chest", FrameGradientType.Blue, "chest_silver")),
        (CurrencyType.GoldTreasureChest, Framed("gold_treasure_chest", FrameGradientType.Yellow, "chest_gold")),
        (CurrencyType.PlatinumTreasureChest, Framed("platinum_treasure_chest", FrameGradientType.Purple, "chest_platinum")),
        (CurrencyType.SilverOre, Framed("silver_ore", FrameGradientType.Blue)),
        (CurrencyType.GoldOre, Framed("gold_ore", FrameGradientType.Yellow)),
        (CurrencyType.DiamondOre, Framed("diamond_ore", FrameGradientType.Purple)),
        (CurrencyType.SilverNugget, Framed("silver_nugget", FrameGradientType.Blue)),
        (CurrencyType.GoldNugget, Framed("gold_nugget", FrameGradientType.Yellow)),
        (CurrencyType.DiamondNugget, Framed("diamond_nugget", FrameGradientType.Purple)),
        (CurrencyType.PaintBucket, Framed("paint_bucket", FrameGradientType.PinkYellow)),
        (CurrencyType.BuildingCardPack, Framed("building_card_pack", FrameGradientType.Blue, "cards")),
        (CurrencyType.RewardedBuilding, Framed("rewarded_building", FrameGradientType.Green, "residential")),
        (CurrencyType.StoredBuilding, Framed("stored_building", FrameGradientType.Green, "warehouse")),
    ];

    /// <summary>
    /// Gives null, after a warning from the base class, when the converted type has no entry in the
    /// list.
    /// </summary>
    public static CurrencyAssetSettings? GetAsset(Currency currency) => GetAsset(currency.ToCurrencyType());

    public static Sprite? GetCurrencySprite(Currency currency, CurrencySpriteSize size = CurrencySpriteSize.Medium) =>
        GetCurrencySprite(currency.ToCurrencyType(), size);

    /// <summary>
    /// Returns null in three cases: for Unknown and for an undefined size, each with an error, and
    /// for a type missing from the list, with the warning that GetAsset writes.
    /// </summary>
    public static Sprite? GetCurrencySprite(CurrencyType currencyType, CurrencySpriteSize size = CurrencySpriteSize.Medium)
    {
        // Tested before the lookup, so that Unknown is reported as an error and not as a merely
        // missing asset.
        if (currencyType == CurrencyType.Unknown)
        {
            Log.Error($"No currency sprite available for currencyType: {currencyType}");
            return null;
        }

        var settings = GetAsset(currencyType);
        // The four sizes currently lead to the same sprite, since the settings return
        // SmallestSprite for each of them. The switch still keeps callers tied to the size they
        // mean.
        switch (size)
        {
            case CurrencySpriteSize.Smallest:
                return settings?.SmallestSprite;
            case CurrencySpriteSize.Medium:
                return settings?.MediumSprite;
            case CurrencySpriteSize.Large:
                return settings?.LargeSprite;
            case CurrencySpriteSize.Special:
                return settings?.SpecialSprite;
            // Reached only by a number cast to the enum that it does not define, such as 4.
            default:
                Log.Error($"No currency sprite available for size: {size}");
                return null;
        }
    }

    /// <summary>
    /// Leaves the other settings at their defaults: blue buttons and no packs, so
    /// GetCurrencyPackSprite gives null. Without an icon the name also chooses the picture.
    /// Framed("level_up", FrameGradientType.Purple, "upgrade") shows icons/upgrade but takes its
    /// title from currency_level_up.
    /// </summary>
    private static CurrencyAssetSettings Framed(string name, FrameGradientType frame, string? icon = null) =>
        new(name, icon) { FrameGradientType = frame };
}
