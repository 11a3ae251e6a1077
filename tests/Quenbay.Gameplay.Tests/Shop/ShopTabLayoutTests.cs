using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class ShopTabLayoutTests
{
    // The padlock under the locked daily deals names the level that opens them: it hangs below the tab, clear of its rim, and
    // the page's heading below keeps clear of it.
    [Theory]
    [InlineData("English", 960, 600)]
    [InlineData("German", 1280, 720)]
    [InlineData("Arabic", 1024, 768)]
    [InlineData("English", 1920, 1080)]
    public void The_padlock_of_a_locked_tab_hangs_between_the_tab_and_the_page_s_heading(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("shop/daily-deals-locked", game);
        var (padlock, tab) = Scenes.Find<ShopPopupDailyDealsTabView>()!.LockAndTab;
        Assert.True(padlock.ActiveInHierarchy);
        var shop = Scenes.Find<ShopPopup>()!;
        var heading = ((RectTransform)shop.GetShopContent<ShopPopupContentBase>(shop.LastOpenedTab)!.TopTitle.Transform).ScreenRect;

        var (locked, tabRect) = (((RectTransform)padlock.Transform).ScreenRect, ((RectTransform)tab.Transform).ScreenRect);
        Assert.True(locked.YMax <= tabRect.Y, $"the padlock {locked} lies on the tab {tabRect}");
        Assert.True(locked.Y - heading.YMax >= height * 0.01f, $"the padlock {locked} crowds the heading {heading}");
    }
}
