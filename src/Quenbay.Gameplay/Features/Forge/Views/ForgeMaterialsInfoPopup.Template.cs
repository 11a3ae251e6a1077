/*
 * Builds the layout of the forge materials popup: a wallet, a trade and a collect page of equal
 * size, stacked on each other below three tabs. Each page is handed to its tab, which switches it
 * on or off with the selection. Build only creates widgets and stores those that change; texts,
 * timers and button visibility are set by the other half of the class in Initialize and Open, so
 * Build has to run before them.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

public sealed partial class ForgeMaterialsInfoPopup
{
    /// <summary>
    /// All three pages and the stack that holds them use this size, so the popup does not change
    /// size when the tab does.
    /// </summary>
    private const float PageWidth = 1700;
    private const float PageHeight = 760;

    private ForgeMaterialsInfoPopupTabController _tabController = null!;
    /// <summary>
    /// This row, not the button inside it, is what UpdateEventCard switches on and off, together
    /// with the event card's own button row.
    /// </summary>
    private SceneObject _walletDescriptionButtonContainer = null!;
    private ConversionChainView _conversionChainView = null!;
    private ForgeMaterialsInfoPopupCurrencyBarsView _currencyBarsView = null!;
    /// <summary>
    /// Created at the end of Build from the targets of the currency bars, then switched on in Open
    /// and off in Closed.
    /// </summary>
    private ForgeMaterialsInfoPopupCurrencyAnimationTargetFinder _currencyAnimationTargetFinder = null!;
    private VorrText _collectTabDescriptionLabel = null!;
    private VorrText _eventTitle = null!;
    private VorrText _nextEventInLabel = null!;
    /// <summary>
    /// Counts down a running process, unlike the two date timers below, which are started with a
    /// point in time.
    /// </summary>
    private DelayedActionView _currencyConversionEventTimer = null!;
    private SceneObject _activeOrNextEventButtonContainer = null!;
    private VorrText _nextDailyRewardLabel = null!;
    private DateTimeTimerView _nextDailyRewardTimer = null!;
    private VorrText _storyChaptersDescriptionLabel = null!;
    private SceneObject _storyChaptersButtonContainer = null!;
    private VorrText _nextFreeChestInLabel = null!;
    private DateTimeTimerView _nextFreeChestTimer = null!;

    protected override Widget Build()
    {
        // The materials sit on a card that takes whatever height the words and the button leave, so that the page is as full as
        // the other two tabs of the same size.
        var wallet = Column(
                Card(Tone.Paper, Embed(out _currencyBarsView)).Align(TextAnchor.MiddleCenter).Width(1500).FillHeight(),
                Paragraph("forge_wallet_desc").Points(44).Width(1400),
                Row(SmallButton("forge_tab_collect", OnEventMagnifyingGlassClicked)).Ref(out _walletDescriptionButtonContainer))
            .Gap(Space.Large).Align(TextAnchor.UpperCenter).Size(PageWidth, PageHeight);
        // Centred vertically, since the text and the chain leave part of the page free; the other
        // two pages start at the top.
        var trade = Column(
                Paragraph("forge_trade_desc").Points(48).Width(1400),
                Embed(out _conversionChainView))
            .Gap(Space.Huge).Align(TextAnchor.MiddleCenter).Size(PageWidth, PageHeight);

        // The cards' lines wrap at the card's width rather than shrink to one line, so that each reads at the size of its neighbours.
        var eventCard = Place(
            "events/currency_conversion",
            CardTitle().Ref(out _eventTitle),
            Paragraph().Points(36).Ref(out _nextEventInLabel).Width(290),
            Timer().Ref(out _currencyConversionEventTimer),
            Row(SmallButton("forge_tab_collect", OnEventMagnifyingGlassClicked).Named("EventGo")).Ref(out _activeOrNextEventButtonContainer));
        // The timer view is attached to the pill itself, so that ShowDateTimer can hide the whole
        // pill through the timer's owner. The text is assigned by Ref before With runs, so it is
        // ready when the timer is constructed.
        var dailyCard = Place(
            "icons/calendar",
            CardTitle("daily_rewards"),
            Paragraph().Points(36).Ref(out _nextDailyRewardLabel).Width(290),
            TimerPill().Ref(out VorrText dailyText).With(_nextDailyRewardTimer = new DateTimeTimerView(dailyText)));
        // The button sits in a row of its own so that it can be hidden while there is no story
        // task to open.
        var storyCard = Place(
            "icons/story",
            CardTitle("story_chapters_title"),
            Paragraph().Points(36).Ref(out _storyChaptersDescriptionLabel).Width(300),
            Row(SmallButton("chest_continue", OnStoryChaptersMagnifyingGlassClicked).Named("StoryGo")).Ref(out _storyChaptersButtonContainer));
        // Unlike the event and story buttons, this one has no container to hide it: the shop's
        // chest tab can be opened whether or not a free chest is ready.
        var chestCard = Place(
            "icons/chest_wooden",
            CardTitle("free_chest"),
            Paragraph().Points(36).Ref(out _nextFreeChestInLabel).Width(290),
            TimerPill().Ref(out VorrText chestText).With(_nextFreeChestTimer = new DateTimeTimerView(chestText)),
            SmallButton("go_to_chests", OnGoToChestsClicked).Named("ChestsGo"));
        var wheelCard = Place(
            "icons/wheel",
            CardTitle("wheel_of_fortune"),
            SmallButton("spin", OnWoFMagnifyingGlassClicked).Named("WheelGo"));
        // Five cards of 320 take 1600 of the page's 1700, which leaves 100 for the four gaps, or
        // 25 each. A sixth card would not fit at this width.
        var collect = Column(
                Label().Points(48).Ref(out _collectTabDescriptionLabel),
                Row(eventCard, dailyCard, storyCard, chestCard, wheelCard).Gap(Space.Medium).Align(TextAnchor.UpperCenter))
            .Gap(Space.Large).Align(TextAnchor.UpperCenter).Size(PageWidth, PageHeight);

        // The tabs are created before the Tabs call because they are needed twice: in the tab bar,
        // and below to receive their pages.
        var walletTab = new ForgeMaterialsInfoPopupTabView();
        var tradeTab = new ForgeMaterialsInfoPopupTabView();
        var collectTab = new ForgeMaterialsInfoPopupTabView();
        var tabs = Tabs(
                _tabController = new ForgeMaterialsInfoPopupTabController(),
                Tab(walletTab, ForgeMaterialsInfoTab.Wallet, "forge_tab_wallet"),
                Tab(tradeTab, ForgeMaterialsInfoTab.Trade, "forge_tab_trade"),
                Tab(collectTab, ForgeMaterialsInfoTab.Collect, "forge_tab_collect"))
            .Gap(Space.Small);
        // A tab without content switches nothing, so a page left out here would stay visible
        // whichever tab is selected.
        walletTab.SetContent(wallet.Owner);
        tradeTab.SetContent(trade.Owner);
        collectTab.SetContent(collect.Owner);

        // Must come after the wallet page is built, since that is where the currency bars view is
        // assigned.
        _currencyAnimationTargetFinder = new ForgeMaterialsInfoPopupCurrencyAnimationTargetFinder(_currencyBarsView.Targets);
        return Dialog("forge_materials", Column(tabs, Stack(wallet, trade, collect).Size(PageWidth, PageHeight)).Gap(Space.Medium), width: 1900, ribbon: Tone.Orange)
            .With(_currencyAnimationTargetFinder);
    }

    /// <summary>A card's name, which takes a second line rather than shrink beside its neighbours.</summary>
    private static Widget CardTitle(string? key = null) => Title(key).Points(48).Wrap().Width(300);

    /// <summary>A card for one place where materials are earned.</summary>
    private static Widget Place(string picture, params Widget[] content) =>
        Card(Tone.Paper, [Picture(picture, 150, 150), .. content]).Gap(Space.Small).Align(TextAnchor.UpperCenter).Size(320, 620);
}
