/*
 * Builds the quest popup's widget tree: a header with the two tabs and the timer, and below it the
 * daily and ongoing pages, stacked in one fixed-height space. Build makes the tab controller
 * first, since both the tabs and the content switcher are created with it. Its Ref calls fill the
 * fields that the rest of the class draws into, so those can be used only once Build has run.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

public sealed partial class QuestPopup
{
    private const float ContentHeight = 960;

    protected override Widget Build()
    {
        _tabController = new QuestPopupTabController();
        var tabs = Tabs(_tabController, TabOf(QuestTab.Daily, "quests.daily", "calendar"), TabOf(QuestTab.Ongoing, "quests.ongoing", "quests"))
            .Gap(Space.Small);
        var timer = TimerPill().Ref(out _timerLabel).Named("Timer");
        var header = Row(tabs, Spacer(), timer).Height(130).Fill();

        _dailyQuestItems.Clear();
        // Three views are made up front, however many quests the day has: ShowDailyQuests hides
        // the spare ones, and a fourth quest would get no view.
        var daily = Column(Enumerable.Range(0, 3).Select(_ => Embed(AddDailyItem()).Fill()))
            .Gap(Space.Small).Align(TextAnchor.UpperCenter).Fill().Ref(out SceneObject dailyList);
        var bonus = Stack(Embed(_allDailyQuestsQuestItemView = new AllDailyQuestsQuestItemView()).Stretch())
            .Named("AllDailyQuests").Height(290).Fill().Ref(out _allDailyQuestsQuestRoot);
        var dailyRoot = Column(daily, bonus).Gap(Space.Medium).Align(TextAnchor.UpperCenter).Stretch().Ref(out _dailyQuestsRoot);
        _ = dailyList;

        var ongoingRoot = Stack(ScrollColumn().Stretch()).Named("Ongoing").Stretch().Skin(Skin.Inset)
            .With(_ongoingQuestsRecyclerLayout = new QuestPopupRecyclerLayout { Spacing = Space.Small, Padding = new Padding(Space.Small, Space.Small) })
            .Ref(out _ongoingQuestsRoot);
        var pages = Stack(Stack(dailyRoot).Stretch(), Stack(ongoingRoot).Stretch()).Named("Pages").Height(ContentHeight).Fill();
        // The marks' layer belongs to neither page, so it is not among the contents handed to the
        // switcher.
        var flights = Stack().Named("Checkmarks").Stretch().Ref(out _flyingCheckmarkObjectParent);

        var dialog = Dialog("quests", Column(header, pages).Gap(Space.Medium), width: 1640).Add(flights);
        // The timer is listed with the daily content because it stands in the shared header,
        // outside the page it belongs to.
        _questTabControllerBackgroundSwitcher = new QuestTabControllerContentSwitcher(_tabController)
        {
            TabContents =
            [
                new(QuestTab.Daily, _dailyQuestsRoot, _allDailyQuestsQuestRoot, timer.Owner),
                new(QuestTab.Ongoing, _ongoingQuestsRoot),
            ],
        };
        return dialog.With(_questTabControllerBackgroundSwitcher);
    }

    private QuestItemView AddDailyItem()
    {
        var item = new QuestItemView();
        _dailyQuestItems.Add(item);
        return item;
    }

    private static Widget TabOf(QuestTab id, string key, string icon)
    {
        var view = new QuestPopupTabView();
        var tab = Tab(view, id, key, icon).MinWidth(400).Ref(out VorrText text);
        var marker = Stack().Skin(Skin.Capsule).Tint(Tone.Orange.Top()).Size(120, 12).On(TextAnchor.LowerCenter, 0, 6).Ref(out SceneObject mark);
        view.BindLook(text, mark, TextStyleType.BlueDarkStSh, TextStyleType.Brown);
        return tab.Add(marker);
    }
}
