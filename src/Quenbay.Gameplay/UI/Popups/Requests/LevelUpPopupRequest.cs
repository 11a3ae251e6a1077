using Quenbay.Gameplay.Views.Hud.Rewards;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Celebrates a new level and hands out its rewards.</summary>
public sealed class LevelUpPopupRequest(int level)
    : PopupRequest(typeof(LevelUpPopup), dismissable: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public int Level { get; } = level;
}
