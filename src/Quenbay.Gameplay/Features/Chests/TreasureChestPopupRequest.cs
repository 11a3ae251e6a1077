using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>Opens one chest. The player must collect or the chest stays for the next start, so the popup cannot be dismissed.</summary>
public sealed class TreasureChestPopupRequest(TreasureChestRewards rewards, bool skipToOverview)
    : PopupRequest(typeof(TreasureChestPopup), dismissable: false, showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public TreasureChestRewards Rewards { get; } = rewards;

    public bool SkipToOverview { get; } = skipToOverview;
}
