/*
 * Keeps a badge equal to the number of openable chests while it is shown. Initialize stores the
 * manager and then shows the badge, which subscribes and counts at once.
 */
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>Counts on the chests' tab the chests that can be opened now.</summary>
public sealed class ShopChestCountBadge(BadgeView badgeView) : ActivatableBehaviour
{
    private TreasureChestManager? _treasureChestManager;

    public void Initialize(TreasureChestManager treasureChestManager)
    {
        _treasureChestManager = treasureChestManager;
        Show();
    }

    protected override void ShowInternal()
    {
        if (_treasureChestManager is { } manager)
        {
            manager.ChestOpenableChangedEvent += UpdateBadge;
            UpdateBadge(default);
        }
    }

    protected override void HideInternal() => _treasureChestManager?.ChestOpenableChangedEvent -= UpdateBadge;

    protected override void OnDestroy()
    {
        // Unsubscribing needs the manager reference, so it comes before the field is cleared.
        HideInternal();
        _treasureChestManager = null;
    }

    /// <summary>
    /// The chest type is ignored because the total is read afresh, which is why ShowInternal can
    /// pass default.
    /// </summary>
    private void UpdateBadge(TreasureChestType type) => badgeView.SetAmount(_treasureChestManager?.OpenableChestCount ?? 0);
}
