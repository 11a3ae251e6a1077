/*
 * Adds to the common shop tab a checker that works on the tab's button and icon, and names card
 * pack sales as the ones the tab follows. The checker is created on the first Initialize that
 * finds both parts, and is given the current game state and chapter manager on each one.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the building card packs.</summary>
public sealed class ShopPopupCardPacksTabView : ShopPopupTabView
{
    private ShopPopupCardPackButtonChecker? _shopPopupCardPackButtonChecker;

    public override void Initialize(ShopPopupTabDependencies dependencies)
    {
        base.Initialize(dependencies);
        // The null check keeps a repeated Initialize from adding a second checker. Surface images
        // are skipped so that the icon is found, and without an icon or a button no checker is
        // made.
        if (_shopPopupCardPackButtonChecker is null
            && Owner.GetAllInChildren<Image>().Find(image => image is not SurfaceImage) is { } icon
            && Owner.Get<VorrButton>() is { } button)
        {
            _shopPopupCardPackButtonChecker = Owner.Add(new ShopPopupCardPackButtonChecker(button, icon));
        }

        _shopPopupCardPackButtonChecker?.Initialize(dependencies.GameState, dependencies.ChapterManager);
    }

    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.CardPacks);
}
