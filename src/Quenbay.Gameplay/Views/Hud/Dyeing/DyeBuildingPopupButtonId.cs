namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>The buttons of the dye popup that guided steps can find.</summary>
public enum DyeBuildingPopupButtonId
{
    DyeChannelOne = 0,
    DyeChannelTwo = 1,
    DyeChannelThree = 2,
    PaintShop = 3,
    Cancel = 4,
    Confirm = 5,
}
