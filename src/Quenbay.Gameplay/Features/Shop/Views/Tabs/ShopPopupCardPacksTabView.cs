using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the building card packs.</summary>
public sealed class ShopPopupCardPacksTabView : ShopPopupTabView
{
    // TODO(ShopPopupCardPackButtonChecker): private ShopPopupCardPackButtonChecker _shopPopupCardPackButtonChecker = null!;
    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.CardPacks);
}
