/*
 * Keys for ButtonStyleAssetCollection, where a new member needs a row; the gaps, such as 7 to 19,
 * leave room to add one without renumbering.
 */
namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>The named looks of buttons, in blocks of twenty by size.</summary>
public enum ButtonStyleType
{
    /// <summary>
    /// Lies outside the blocks and isn't the enum's default: an unset value is 0,
    /// Large_Rectangle_Green.
    /// </summary>
    None = -1,
    Large_Rectangle_Green = 0,
    Large_Rectangle_Red = 1,
    Large_Rectangle_Gray = 2,
    Large_Rectangle_Yellow = 3,
    Large_Rectangle_Blue = 4,
    Large_Rectangle_White = 5,
    Large_Rectangle_Purple = 6,
    Small_Rectangle_Green = 20,
    Small_Rectangle_Gray = 21,
    Small_Rectangle_Yellow = 22,
    Small_Rectangle_Blue = 23,
    Small_Rectangle_Purple = 24,
    Small_Rectangle_White = 25,
    Small_Rectangle_Blue_GreenGoodText = 26,
    ExtraLarge_Rectangle_White_GreenGroodText = 40,
    ExtraLarge_Rectangle_Gray = 41,
    Square_Blue = 60,
    Square_LightBlue = 61,
    WarehouseToggleUp = 80,
    WarehouseToggleDown = 81,
    WarehouseTabSelected = 82,
    WarehouseTabDeselected = 83,
}
