using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views;

public sealed partial class ShopPopup
{
    private const float LockHeight = 56;
    private const float LockBelowTab = 4;

    private ShopPopupTabController _tabController = null!;
    private ShopPopupCurrencyBarsView _currencyBarsView = null!;
    private ShopPopupCurrencyAnimationTargetFinder _currencyAnimationTargetFinder = null!;
    private ShopPopupContentEnumBase[] _content = [];

    protected override Widget Build()
    {
        _content =
        [
            new ShopPopupCurrencyIAPContent(ShopMenuTabs.Gold), new ShopPopupCurrencyIAPContent(ShopMenuTabs.Cash), new ShopPopupTreasureChestContent(),
            new ShopPopupDailyDealsContent(), new ShopPopupCardPacksContent(),
        ];
        var bars = Embed(_currencyBarsView = new ShopPopupCurrencyBarsView(OnGoldPlusClicked, OnCashPlusClicked));
        _currencyAnimationTargetFinder = new ShopPopupCurrencyAnimationTargetFinder(_currencyBarsView.Targets);
        var tabs = Ui.Tabs(
                _tabController = new ShopPopupTabController(),
                ShopTab(new ShopPopupCurrencyTabView(), ShopMenuTabs.Gold, "shop_gold", "gold"),
                ShopTab(new ShopPopupCurrencyTabView(), ShopMenuTabs.Cash, "shop_cash", "cash"),
                ChestsTab(new ShopPopupTreasureChestTabView()),
                DailyDealsTab(new ShopPopupDailyDealsTabView()),
                ShopTab(new ShopPopupCardPacksTabView(), ShopMenuTabs.CardPacks, "shop_card_packs", "cards"))
            .Gap(Space.Small);
        var pages = Stack(_content.Select(content => Embed(content))).Fill().FillHeight();
        // The pages leave room below the tabs for the padlock that hangs under a locked one.
        return FullScreen("shop", Column(tabs, pages).Gap(LockBelowTab + LockHeight + Space.Small), header: bars).With(_currencyAnimationTargetFinder);
    }

    private static Widget ShopTab(ShopPopupTabView view, ShopMenuTabs id, string key, string icon)
    {
        // The sale's artwork takes the place of the tab's own icon, so that the tab keeps its name.
        var face = Icon(icon, 72).Ref(out SceneObject plainFace);
        var artwork = Picture((Sprite?)null, 96, 72).Named("EventImage").Ref(out Image image);
        var eventImage = new EventImage(image);
        var picture = Stack(face, artwork.With(eventImage)).Size(96, 72);
        var tab = Tab(view, id, key, [picture]).Ref(out RectTransform rect);
        // The badge hangs from the tab's corner and grows inwards with its word: the next tab is drawn over whatever passes its edge.
        var badge = Chip(Tone.Red, Outlined().Ref(out VorrText text)).Rotate(-8).At(TextAnchor.UpperRight, -Space.Small, Space.Medium).Ref(out SceneObject root);
        view.BindBadge(rect, plainFace, root, text, eventImage);
        artwork.Owner.SetActive(false);
        return tab.Add(badge);
    }

    private static Widget ChestsTab(ShopPopupTreasureChestTabView view)
    {
        var count = Badge().Ref(out BadgeView badge);
        var chestCount = new ShopChestCountBadge(badge);
        view.BindCount(chestCount);
        return ShopTab(view, ShopMenuTabs.Chests, "shop_chests", "chest_gold").Add(count.With(chestCount));
    }

    private static Widget DailyDealsTab(ShopPopupDailyDealsTabView view)
    {
        var tab = ShopTab(view, ShopMenuTabs.DailyDeals, "shop_daily_deals", "deal").Ref(out VorrButton button);
        // The padlock names the level that opens the tab, as the padlock on a building that waits for a level does. It hangs just
        // below the tab, clear of its rim and of the page's heading.
        var lockRow = Pill(Icon("lock", 44), Outlined("level").Font(FontSize.Size36), Outlined().Font(FontSize.Size36).Ref(out VorrText level))
            .Height(LockHeight).On(TextAnchor.LowerCenter, 0, -LockBelowTab - (LockHeight / 2))
            .Ref(out SceneObject locked);
        view.BindLock(locked, level, button);
        return tab.Add(lockRow);
    }
}
