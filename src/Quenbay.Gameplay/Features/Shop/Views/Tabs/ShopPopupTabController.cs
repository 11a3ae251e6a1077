/*
 * Gives each tab the shared dependencies before the inherited Initialize runs, so the tabs have
 * their event queries by then.
 */
using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The shop's row of tabs.</summary>
public sealed class ShopPopupTabController : TabController<ShopPopupTabView, ShopMenuTabs>
{
    public void Initialize(ShopPopupTabDependencies dependencies)
    {
        Tabs.ForEach(tab => tab.Initialize(dependencies));
        Initialize();
    }
}
