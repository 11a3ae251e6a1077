/*
 * Keys both the template table and each view's icon dictionary, so a view holds at most one icon
 * per type. The numbers do not rank the icons; GridTileIconAssetCollection does.
 */
namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The things that can float over a tile.</summary>
public enum GridTileIconType
{
    Activate = 0,
    Demolish = 1,
    MissingRoad = 2,
    NotEnoughEmployees = 3,
    Level = 4,
    Profit = 5,
    UpgradeOpening = 6,
    WalkerBalloon = 8,
    OpeningBanner = 9,
    MultiTapCollect = 10,
    CurrencyConversion = 12,
    MultiCurrency = 13,
    ForgeBalloon = 14,
    UnlockAtLevelBalloon = 15,
    OpeningBannerStarBalloons = 16,
    PaintBucketWalkerBalloon = 17,
    ExpansionBalloon = 18,
    CurrencyPedestal = 22,
    NotEnoughCitizens = 23,
    WaterBucketBalloon = 24,
    WaterBucket = 25,
    CustomizationBalloon = 26,
    MergeIcon = 27,
    /// <summary>
    /// Has no template in GridTileIconAssetCollection.
    /// </summary>
    None = 99,
}
