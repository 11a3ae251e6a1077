/*
 * Shows the free chest's card and leaves its video button and countdown to a
 * WoodenTreasureChestButtonView. Initialize sets up the base card and then the button view,
 * UpdateVisuals refreshes both, and a click reported by the button opens the chest through the
 * manager.
 */
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Chests;

/// <summary>The free wooden chest, opened with a video once its waiting time is over.</summary>
public sealed class WoodenTreasureChestShopItemView : BaseTreasureChestShopItemView
{
    private WoodenTreasureChestButtonView _buttonView = null!;

    public override Widget Build() => ChestCard(Stack(), Embed(out _buttonView));

    public void Initialize(
        TreasureChest treasureChest, VideoAds3Manager videoAds3Manager, GameStats gameStats, PopupManager popupManager,
        TreasureChestManager treasureChestManager, IapFramesProperties framesProperties, int iapIndex)
    {
        Initialize(treasureChest, gameStats, treasureChestManager, framesProperties, iapIndex);
        _buttonView.Initialize(popupManager, videoAds3Manager, treasureChestManager, OnWatchVideoClicked);
    }

    /// <summary>
    /// Comparing with true turns the null of a missing manager into false.
    /// </summary>
    protected override bool IsChestOpenable() => TreasureChestManager?.CanOpenChest(TreasureChestType.Wooden) == true;

    protected override void UpdateVisuals()
    {
        base.UpdateVisuals();
        _buttonView.Show();
    }

    private void OnWatchVideoClicked()
    {
        // Checked again at the click, because the button shows the state of its last refresh and
        // that may have changed since.
        if (TreasureChestManager is { } manager && manager.CanOpenChest(TreasureChestType.Wooden))
        {
            manager.OpenWoodenChest();
        }
    }
}
