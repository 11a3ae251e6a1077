/*
 * Shows the deals of the day and refills their frames when the manager announces new ones.
 * Initialize subscribes to that event and fills the frames once; SetVisible fills them again if
 * the page was hidden before. UpdateDeals resets the frames, initialises those that have a deal,
 * and then sets the countdown. Each showing also starts a routine that updates the scroll arrows
 * one frame later, and OnDestroy stops it.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The four deals of the day, under the countdown to the next ones.</summary>
public sealed partial class ShopPopupDailyDealsContent() : ShopPopupContentEnumBase(ShopMenuTabs.DailyDeals)
{
    private const string TimerFormatKey = "new_deals_time";

    private DateTimeCustomFormatTimerView _timerText = null!;
    private SceneObject _timerRoot = null!;
    private ScrollView _scrollRect = null!;
    private ScrollRectScrollArrowsController _scrollRectArrowsController = null!;
    private VideoDailyDealFrameView _videoDeal = null!;
    private CurrencyDailyDealFrameView _cashDeal = null!;
    private CurrencyDailyDealFrameView _goldDeal = null!;
    private SpecialDailyDealFrameView _specialDeal = null!;
    private DailyDealsManager? _dailyDealsManager;
    private PopupManager _popupManager = null!;
    private VideoAds3Manager _videoAds3Manager = null!;
    private IslandsManager _islandsManager = null!;
    private Routine? _checkScrollRectSizeRoutine;

    /// <summary>
    /// Built anew on each read, so it holds what Build has put in the fields; it must not be read
    /// before Build.
    /// </summary>
    private BaseDailyDealFrameView[] Frames => [_videoDeal, _cashDeal, _goldDeal, _specialDeal];

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        var game = model.Game!;
        // With false the title keeps its normal style during a sale, though the banner still
        // appears.
        Initialize(viewModel.PurchaseHandler, game.EventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.SpecialDailyDeal), false);
        (_dailyDealsManager, _popupManager, _videoAds3Manager, _islandsManager) =
            (game.DailyDealsManager, game.PopupManager, game.VideoAds3Manager, game.IslandsManager);
        _dailyDealsManager.DailyDealsRefreshedEvent += UpdateDeals;
        UpdateDeals();
    }

    public override void SetVisible(bool visible)
    {
        var wasVisible = IsVisible;
        // Refills the frames before they are told their visibility, so that they appear with the
        // manager's present deals; a page already on screen skips this.
        if (!wasVisible)
        {
            UpdateDeals();
        }

        Array.ForEach(Frames, frame => frame.SetVisible(visible));

        // The row is scrolled once it is shown: hidden, it has no width to scroll along, and a right-to-left language, whose
        // row starts at its right end, would open on its last deal.
        base.SetVisible(visible);
        if (visible && !wasVisible)
        {
            _scrollRect.ScrollToStart();
        }

        if (visible)
        {
            // Drops a check still waiting from an earlier call, so that only one is pending.
            StopCheck();
            _checkScrollRectSizeRoutine = this.StartRoutine(CheckScrollRectSize());
        }
    }

    protected override void OnDestroy()
    {
        _dailyDealsManager?.DailyDealsRefreshedEvent -= UpdateDeals;
        // With the manager gone, a later UpdateDeals returns at once.
        _dailyDealsManager = null;
        StopCheck();
        base.OnDestroy();
    }

    private System.Collections.IEnumerator CheckScrollRectSize()
    {
        // Waits a frame so that the layout can give the newly shown row its size before the arrows
        // are worked out from it.
        yield return null;
        _scrollRectArrowsController.ForceUpdate();
        // Cleared at the end so that StopCheck does not try to stop a finished routine.
        _checkScrollRectSizeRoutine = null;
    }

    private void StopCheck()
    {
        if (_checkScrollRectSizeRoutine is { } routine)
        {
            this.StopRoutine(routine);
            _checkScrollRectSizeRoutine = null;
        }
    }

    private void UpdateDeals()
    {
        // The manager is null before Initialize and after OnDestroy, and SetVisible may call this
        // at such a time.
        if (_dailyDealsManager is not { } manager)
        {
            return;
        }

        // While the deals are locked the frames are left as they are, but the countdown below is
        // still updated.
        if (manager.IsUnlocked)
        {
            // Resets the frames before filling them, because a deal may be null this time: its
            // frame then stays empty instead of keeping the previous deal.
            Array.ForEach(Frames, frame => frame.Deinitialize());
            if (manager.VideoDeal is { } video)
            {
                _videoDeal.Initialize(video, _popupManager, _videoAds3Manager, manager.DailyDealsManagerProperties);
            }

            if (manager.CashDeal is { } cash)
            {
                _cashDeal.Initialize(cash, _popupManager, _islandsManager);
            }

            if (manager.GoldDeal is { } gold)
            {
                _goldDeal.Initialize(gold, _popupManager, _islandsManager);
            }

            if (manager.SpecialDeal is { } special)
            {
                _specialDeal.Initialize(special, _popupManager, PurchaseHandler);
            }

            // A renewal while the tab is open may bring a deal that cannot be shown, or take one away.
            Array.ForEach(Frames, frame => frame.RefreshVisibility());
        }

        // Without an end time the whole pill is hidden and no countdown is started.
        _timerRoot.SetActive(manager.EndTimestampUTC.HasValue);
        if (manager.EndTimestampUTC is { } end)
        {
            _timerText.StartTimer(end, Localization.Key(TimerFormatKey));
        }
    }
}
