/*
 * Runs the quest popup: it fills the page of the chosen tab from the quest managers and lets a
 * checkmark fly to the bonus when a daily quest is collected. Initialize fetches the managers and
 * must come before Open, which picks the tab; a tab change then reaches Show, which redraws that
 * page from scratch. Handlers added in Initialize stay until OnDestroy, while the one added in
 * Open goes in Closed. The list of flying checkmarks is shared state: only a mark still in it
 * counts when it lands.
 */
using System.Globalization;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Ongoing;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>The day's quests with their bonus, and the ongoing quests, on two tabs. Achieved quests are collected here.</summary>
public sealed partial class QuestPopup : Popup
{
    private const float MaxScrollSeconds = 3;

    private readonly List<QuestItemView> _dailyQuestItems = [];
    private readonly List<FlyingQuestObject> _flyingCheckmarkObjects = [];
    private readonly Template<FlyingQuestObject> _flyingCheckmarkObjectTemplate = UI.Theme.Ui.TemplateOf<FlyingQuestObject>();
    private QuestPopupTabController _tabController = null!;
    private QuestTabControllerContentSwitcher _questTabControllerBackgroundSwitcher = null!;
    private VorrText _timerLabel = null!;
    private SceneObject _dailyQuestsRoot = null!;
    private SceneObject _ongoingQuestsRoot = null!;
    private SceneObject _allDailyQuestsQuestRoot = null!;
    private AllDailyQuestsQuestItemView _allDailyQuestsQuestItemView = null!;
    private RectTransform _flyingCheckmarkObjectParent = null!;
    private QuestPopupRecyclerLayout _ongoingQuestsRecyclerLayout = null!;
    private QuestsManager? _questsManager;
    private DailyQuestsManager? _dailyQuestsManager;
    private OngoingQuestsManager? _ongoingQuestsManager;
    private EventQuerier? _eventQuerier;
    /// <summary>
    /// True from the push in Open until the matching pop, so that closing and then destroying the
    /// popup gives the request back once.
    /// </summary>
    private bool _holdsFrameRate;

    public delegate void ScrolledToItemEventHandler(int index);

    public event ScrolledToItemEventHandler? ScrolledToItemEvent;

    public enum QuestTab
    {
        Daily = 0,
        Ongoing = 1,
    }

    public override string AnalyticsScreenName =>
        string.Format(CultureInfo.InvariantCulture, ScreenView.QuestsFormat, CurrentRegionTab == QuestTab.Ongoing ? ScreenView.QuestsOngoing : ScreenView.QuestsDaily);

    /// <summary>
    /// Falls back to Daily as long as the controller has no selected tab.
    /// </summary>
    public QuestTab CurrentRegionTab => _tabController.SelectedTabId ?? QuestTab.Daily;

    /// <summary>
    /// Place of the first achieved quest in the manager's present order, or -1 if there is none or
    /// no manager is set. Sorting the quests can change it, so read it afresh after a sort.
    /// </summary>
    public int FirstCollectableQuestIndex
    {
        get
        {
            var quests = _ongoingQuestsManager?.OngoingQuests ?? [];
            for (var index = 0; index < quests.Count; index++)
            {
                if (quests[index].State == QuestState.Achieved)
                {
                    return index;
                }
            }

            return -1;
        }
    }

    public IReadOnlyList<QuestItemView> DailyQuestItems => _dailyQuestItems;

    public AllDailyQuestsQuestItemView AllDailyQuestsQuestItemView => _allDailyQuestsQuestItemView;

    public QuestPopupRecyclerLayout OngoingQuestsList => _ongoingQuestsRecyclerLayout;

    public int FlyingCheckmarkCount => _flyingCheckmarkObjects.Count;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        _questsManager = game.QuestsManager;
        _dailyQuestsManager = _questsManager.DailyQuestsManager;
        _ongoingQuestsManager = _questsManager.OngoingQuestsManager;
        _eventQuerier = game.EventQuerier;
        _ongoingQuestsRecyclerLayout.Initialize(PopupManager, _eventQuerier);
        _tabController.Initialize();
        // The item views are made once in Build and reused for each day's quests, so one
        // subscription per view lasts for the popup's life.
        _dailyQuestItems.ForEach(item => item.CollectAnimationFinishedEvent += OnDailyQuestCollectAnimationFinished);
        _tabController.TabChangedEvent += OnTabChanged;
        _ongoingQuestsRecyclerLayout.ScrolledToItemEvent += OnScrolledToItem;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.QuestPopup);
        _holdsFrameRate = true;
        _dailyQuestsManager!.DailyQuestsChangedEvent += OnDailyQuestsChanged;
        _questTabControllerBackgroundSwitcher.Initialize();
        // The request must be a QuestPopupRequest; the cast throws on any other kind.
        var tab = ((QuestPopupRequest)request).OpenDailyQuests ? QuestTab.Daily : QuestTab.Ongoing;
        if (_tabController.SelectedTabId == tab)
        {
            // Selecting the selected tab raises nothing, yet the page must be filled.
            Show(tab);
        }
        else
        {
            // The page is filled by way of TabChangedEvent: OnTabChanged calls Show, but only
            // while the popup is open, which is why base.Open has to run before this.
            _tabController.SelectTab(tab);
        }
    }

    /// <summary>The entry of the first ongoing quest that waits to be collected.</summary>
    public QuestItemView? GetFirstCollectableQuestItem() =>
        FirstCollectableQuestIndex is >= 0 and var index ? _ongoingQuestsRecyclerLayout.ScrollToElement(index) : null;

    /// <summary>
    /// Undoes what Open and the two pages set up, while the handlers from Initialize stay in place
    /// for the next opening.
    /// </summary>
    protected override void Closed()
    {
        ReleaseFrameRate();
        DestroyFlyingCheckmarks();
        _ongoingQuestsRecyclerLayout.Deinitialize();
        _dailyQuestsManager?.DailyQuestsChangedEvent -= OnDailyQuestsChanged;
        _questTabControllerBackgroundSwitcher.Deinitialize();
        _allDailyQuestsQuestItemView.Deinitialize();
        _dailyQuestItems.ForEach(item => item.Deinitialize());
        StopTimer();
        base.Closed();
    }

    /// <summary>
    /// The popup may be destroyed without having been built or closed, hence the null checks and
    /// the repeated release. Removing a handler that Closed has already removed does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        _tabController?.TabChangedEvent -= OnTabChanged;
        _dailyQuestsManager?.DailyQuestsChangedEvent -= OnDailyQuestsChanged;
        _dailyQuestItems.ForEach(item => item.CollectAnimationFinishedEvent -= OnDailyQuestCollectAnimationFinished);
        _ongoingQuestsRecyclerLayout?.ScrolledToItemEvent -= OnScrolledToItem;
        ReleaseFrameRate();
        (_questsManager, _dailyQuestsManager, _ongoingQuestsManager, _eventQuerier) = (null, null, null, null);
        base.OnDestroy();
    }

    private void ShowDailyQuests()
    {
        // This also runs when the quests change while the page is showing, so a timer that is
        // already ticking is left alone. The direct call fills the label at once, as the first
        // repeat comes a second later.
        if (!this.IsInvoking(UpdateTimer))
        {
            UpdateTimer();
            this.InvokeRepeating(UpdateTimer, 1, 1, realtime: true);
        }

        _questTabControllerBackgroundSwitcher.SwitchContent(QuestTab.Daily);
        var quests = _dailyQuestsManager!.DailyQuests;
        for (var index = 0; index < _dailyQuestItems.Count; index++)
        {
            var item = _dailyQuestItems[index];
            // With two quests, the views at 0 and 1 are shown and initialized, and the one at 2 is
            // hidden and left untouched.
            item.Owner.SetActive(index < quests.Count);
            if (index < quests.Count)
            {
                item.Initialize(quests[index], PopupManager, _eventQuerier!);
            }
        }

        if (_dailyQuestsManager.AllDailyQuestsQuest is { } bonus)
        {
            _allDailyQuestsQuestItemView.Initialize(bonus, PopupManager);
        }

        // Comes after SwitchContent, because the switcher also has this root among the daily
        // contents; a day without a bonus must have the last word and hide it.
        _allDailyQuestsQuestRoot.SetActive(_dailyQuestsManager.AllDailyQuestsQuest is not null);
    }

    private void ShowOngoingQuests()
    {
        // The countdown is seen only on the daily page; ShowDailyQuests starts it again.
        StopTimer();
        _questTabControllerBackgroundSwitcher.SwitchContent(QuestTab.Ongoing);
        var ongoing = _ongoingQuestsManager!;
        // Sorting comes before the list is filled, so that FirstCollectableQuestIndex below, which
        // reads the manager's order, points at the same row in the layout.
        ongoing.TrySortQuests();
        _ongoingQuestsRecyclerLayout.Initialize(ongoing.OngoingQuests);
        switch (ongoing.UncollectedQuestsTutorialType)
        {
            case UncollectedQuestsTutorialType.ScrollToFirstUncollected or UncollectedQuestsTutorialType.ShowTutorial:
                if (FirstCollectableQuestIndex is >= 0 and var index)
                {
                    // The time grows with the distance: index 5 of 20 quests gives 0.25 * 3 = 0.75
                    // seconds, and index 0 gives none. An index of 0 or more means that the list
                    // has quests, so the count is not zero.
                    var seconds = Math.Clamp((float)index / ongoing.OngoingQuests.Count, 0, 1) * MaxScrollSeconds;
                    _ongoingQuestsRecyclerLayout.ScrollToElementOverTime(index, seconds, startAtZero: true);
                }

                break;
            case UncollectedQuestsTutorialType.SortList:
                _ongoingQuestsRecyclerLayout.ScrollToElement(0);
                break;
        }
    }

    private void Show(QuestTab tab)
    {
        // A tab is drawn afresh from the quests, whose bonus already counts every collected daily: a mark still on its way from
        // the page that was left would fill a second mark for the same daily when it lands.
        DestroyFlyingCheckmarks();
        if (tab == QuestTab.Ongoing)
        {
            ShowOngoingQuests();
        }
        else
        {
            ShowDailyQuests();
        }
    }

    private void UpdateTimer()
    {
        if (_questsManager is { } manager)
        {
            _timerLabel.LocalizedString = Localization.TimeSpan(manager.TimeLeft);
        }
    }

    private void StopTimer() => this.CancelInvoke(UpdateTimer);

    private void OnTabChanged(QuestTab tab)
    {
        // A selection made while the popup is closed draws nothing; Open fills the page itself if
        // that tab is then asked for.
        if (IsOpen)
        {
            Show(tab);
            PushScreenView();
        }
    }

    private void OnDailyQuestsChanged()
    {
        // A mark still in flight was earned on the day that has gone: landing on the new day's bonus, it would fill a mark there that
        // nothing has earned, and leave the bonus counting one ahead of its quest.
        DestroyFlyingCheckmarks();
        // The ongoing page shows nothing of the daily quests, and going back to the daily tab
        // redraws it anyway.
        if (CurrentRegionTab == QuestTab.Daily)
        {
            ShowDailyQuests();
        }
    }

    /// <summary>
    /// Sends a checkmark from the collected quest to the bonus. The target is looked up at
    /// take-off, but the bonus hears of the mark only when it lands, through OnCheckmarkArrived.
    /// </summary>
    private void OnDailyQuestCollectAnimationFinished(Vector3 from)
    {
        var flying = _flyingCheckmarkObjectTemplate.Instantiate(_flyingCheckmarkObjectParent);
        _flyingCheckmarkObjects.Add(flying);
        flying.Initialize(from, _allDailyQuestsQuestItemView.GetNextTarget().Position, OnCheckmarkArrived);
    }

    // One that was let go lands on nothing: it may still finish its flight in the frame in which it was let go.
    private void OnCheckmarkArrived(FlyingQuestObject flying)
    {
        if (_flyingCheckmarkObjects.Remove(flying))
        {
            _allDailyQuestsQuestItemView.OnAnimationFinished();
        }
    }

    private void DestroyFlyingCheckmarks()
    {
        _flyingCheckmarkObjects.ForEach(flying => flying.Owner.Destroy());
        // Emptying the list is what makes a late landing harmless, since OnCheckmarkArrived then
        // finds nothing to remove.
        _flyingCheckmarkObjects.Clear();
    }

    private void OnScrolledToItem(int index) => ScrolledToItemEvent?.Invoke(index);

    /// <summary>
    /// Can be called any number of times: without a held request it does nothing, so another
    /// holder's request is not popped by mistake.
    /// </summary>
    private void ReleaseFrameRate()
    {
        if (_holdsFrameRate)
        {
            _holdsFrameRate = false;
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.QuestPopup);
        }
    }
}
