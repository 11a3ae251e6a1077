/*
 * Names the icons that UISpriteAssetCollection loads, with fixed numbers that have gaps and no
 * order to rely on.
 */
namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The icons that rules can ask a popup to show.</summary>
public enum UISpriteType
{
    /// <summary>
    /// Zero is also the enum's default, so an unset value means this icon; "no icon" has to be a
    /// null.
    /// </summary>
    GameIcon = 0,
    LockIcon = 4,
    ChestInfoSilverChest = 5,
    ChestInfoGoldChest = 6,
    ChestInfoPlatinumChest = 7,
    CitizensIcon = 8,
    JobsIcon = 9,
    HappinessIcon = 10,
    WorldIcon = 11,
    ExpansionIcon = 14,
    ExpansionChest = 15,
    DemolishIcon = 16,
    WaitIcon = 18,
    UpgradeIcon = 19,
    NotEnoughEmployeesIcon = 23,
    NotEnoughCitizensIcon = 24,
    Alert = 25,
    WoodenChest = 27,
    SilverChest = 28,
    GoldChest = 29,
    PlatinumChest = 30,
    /// <summary>
    /// Stands apart from the other ChestInfo members at 5 to 7, so chests can't be picked by a
    /// range of numbers.
    /// </summary>
    ChestInfoWoodenChest = 31,
    VideoSmallest = 32,
    ExclamationBalloonIcon = 35,
}
