using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the building card packs, dressed in the current chapter's medal.</summary>
public sealed class ShopPopupCardPacksTabView : ShopPopupTabView
{
    private ShopPopupCardPackButtonChecker? _shopPopupCardPackButtonChecker;

    public ShopPopupCardPackButtonChecker? ShopPopupCardPackButtonChecker => _shopPopupCardPackButtonChecker;

    /// <summary>Wires the chapter's dress up; the template calls this.</summary>
    public void BindChecker(ShopPopupCardPackButtonChecker checker) => _shopPopupCardPackButtonChecker = checker;

    public override void Initialize(ShopPopupTabDependencies dependencies)
    {
        base.Initialize(dependencies);
        _shopPopupCardPackButtonChecker?.Initialize(dependencies.GameState, dependencies.ChapterManager);
    }

    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.CardPacks);
}
