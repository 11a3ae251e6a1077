using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the treasure chests, which counts the chests that can be opened.</summary>
public sealed class ShopPopupTreasureChestTabView : ShopPopupTabView
{
    private ShopChestCountBadge? _chestCountBadge;

    /// <summary>Wires the count up; its template calls this.</summary>
    public void BindCount(ShopChestCountBadge chestCountBadge) => _chestCountBadge = chestCountBadge;

    public override void Initialize(ShopPopupTabDependencies dependencies)
    {
        _chestCountBadge?.Initialize(dependencies.TreasureChestManager);
        base.Initialize(dependencies);
    }

    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.Chest);
}
