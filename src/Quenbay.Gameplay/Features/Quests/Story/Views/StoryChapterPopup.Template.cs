/*
 * Builds the widget tree of the story popup and wires it to the three section views. Build creates
 * the views, lays out the task beside its quests with the chapter section below, and captures
 * controls through Ref and out variables to hand them to each view's Bind. It also fills the
 * fields that the other part of the class uses for texts and for the rectangles it exposes.
 * Nothing here depends on the active chapter: its data arrives when the popup opens.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

public sealed partial class StoryChapterPopup
{
    /// <summary>
    /// Both limits are only handed to the reward view's Bind, which receives the bubble's tweener
    /// and two anchor settings with them.
    /// </summary>
    private const float BubbleSeconds = 3;
    private const int BubbleOverflowLimit = 4;

    private static readonly Template<StoryChapterPopupRewardItem> TaskRewardTemplate = TemplateOf(() => new StoryChapterPopupRewardItem(150));
    private static readonly Template<StoryChapterPopupRewardItem> ChapterRewardTemplate = TemplateOf(() => new StoryChapterPopupRewardItem(120));
    private static readonly Template<StoryChapterPopupQuestItem> QuestItemTemplate = TemplateOf<StoryChapterPopupQuestItem>();

    protected override Widget Build()
    {
        // The views have to exist before the widgets: With attaches them to the tree, and
        // BuildChapterSection takes the gift's click handler from _chapterProgressView.
        _taskProgressView = new StoryChapterPopupTaskProgressView();
        _questsView = new StoryChapterPopupQuestsView();
        _chapterProgressView = new StoryChapterPopupChapterProgressView();

        var title = Heading().Style(TextStyleType.OrangeDark).Height(80).Fill().Ref(out _titleText);

        // She tells the story: the balloon's tail points at her.
        var advisor = Picture("characters/advisor", 360, 360);
        // The balloon's anchor changes sides with the text direction, while the paragraph itself
        // is aligned MiddleLeft in both cases.
        var story = Tip(TextDirection.IsRightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, Paragraph().Align(TextAnchor.MiddleLeft).Ref(out VorrText description).Fill())
            .Pad(Space.Large, Space.Medium).Fill().MinHeight(230);
        // Despite the local's name, this row is exposed as the narrator's rectangle; the objective
        // rectangle is the quest list further down.
        var objective = Row(advisor, story).Gap(Space.Large).Align(TextAnchor.MiddleLeft).Fill().Ref(out _narratorRectTransform);
        var taskRewards = Row().Gap(Space.Small).Ref(out Transform taskRewardContainer);
        var rewards = Column(Caption("story.rewards"), taskRewards).Gap(Space.Tiny).Pad(Space.Medium, Space.Small).Skin(Skin.Inset)
            .Fill().Ref(out _rewardRectTransform);
        var taskBar = Bar(Tone.Green, 64, out var taskFill, out _)
            .Add(Outlined(size: FontSize.Size44, tone: Tone.Green).Stretch().Ref(out VorrText taskPercentage)).Ref(out _taskBarRectTransform);
        var task = Column(objective, rewards, taskBar)
            .Gap(Space.Medium).Width(860).With(_taskProgressView);
        // Bind comes after the widgets because its arguments are the out variables they fill. The
        // reward container starts empty, and items are made from the template later.
        _taskProgressView.Bind(description, taskPercentage, taskFill, TaskRewardTemplate, taskRewardContainer);

        var questList = ScrollColumn().Ref(out ScrollView questScroll).Stretch();
        // The task's quests are its objectives, which the story lesson shows the player first. The list reaches down as far
        // as the task beside it, so that three quests fit whole and a fourth scrolls.
        var quests = Stack(questList).Skin(Skin.Inset).MinHeight(620).Fill().FillHeight().With(_questsView).Ref(out _objectiveRectTransform);
        _questsView.Bind(QuestItemTemplate, questScroll.Content, questScroll);

        // The task column has a fixed width of 860, and the quests fill what is left of the
        // dialog's width beside it.
        var middle = Row(task, quests).Gap(Space.Large).Align(TextAnchor.UpperCenter).Fill();
        var chapter = BuildChapterSection();
        var content = Column(title, middle, chapter).Gap(Space.Medium);
        return Dialog(null, content, width: 2000, ribbon: Tone.Orange).Ref(out _headerText);
    }

    /// <summary>
    /// Needs _chapterProgressView to be set already, and binds it before returning.
    /// </summary>
    private Widget BuildChapterSection()
    {
        var chapterBar = Bar(Tone.Orange, 64, out var chapterFill, out _)
            .Add(Outlined(size: FontSize.Size44, tone: Tone.Orange).Stretch().Ref(out VorrText chapterPercentage));
        var caption = Outlined(size: FontSize.Size44, tone: Tone.Orange).Width(300).Ref(out VorrText chapterTitle);

        var giftIcon = Icon("gift", 150).Ref(out Transform giftTransform);
        // Both tracks last 0.8 seconds, so the swelling and the full turn end together.
        // HandleGiftIconAnimation waits for a share of this tweener's time, so a longer duration
        // also delays the completion of the chapter.
        var giftTweener = new Tweener(
            new TransformScaleTweenerTrack(giftTransform, Vector3.One, new Vector3(1.35f, 1.35f, 1)) { Duration = 0.8f, Curve = Curve.Pulse },
            new TransformRotationZTweenerTrack(giftTransform, 0, 360) { Duration = 0.8f, Curve = Curve.EaseInOut });
        var gift = Stack(Glow(Palette.Sunlight, 200), giftIcon).Size(170).With(giftTweener).OnClick(_chapterProgressView.OnGiftClicked)
            .Named("Gift");

        var chapterRewards = Row().Gap(Space.Small).Ref(out Transform chapterRewardContainer);
        var arrow = Picture(Skin.BalloonTail, 64, 40).At(TextAnchor.LowerRight, -110, -32).Ref(out RectTransform pointer);
        var bubble = Stack(Column(chapterRewards).Pad(Space.Medium, Space.Small).Skin(Skin.Balloon).With(new ContentSizeFitter()), arrow)
            .Named("ChapterRewards").Ref(out RectTransform bubbleRect);
        var rewardView = new StoryChapterPopupChapterRewardView();
        bubble.With(rewardView);
        // The fade ends after 0.2 seconds and the scaling after 0.3, so the bubble is opaque
        // before it settles. The alpha track needs a CanvasGroup, which is added if the bubble has
        // none.
        var showBubble = new Tweener(
            new TransformScaleTweenerTrack(bubbleRect, new Vector3(0.3f, 0.3f, 1), Vector3.One) { Duration = 0.3f, Curve = Curve.Overshoot },
            new CanvasGroupAlphaTweenerTrack(bubble.Owner.GetOrAdd<CanvasGroup>(), 0, 1) { Duration = 0.2f });
        bubble.With(showBubble);
        // The offsets (-20, 10) and (-110, -32) are the same as those used to place the bubble and
        // its arrow in this method; change them together.
        var fewRewards = new StoryChapterPopupChapterRewardView.AnchorSettings(
            Vector2.One, Vector2.One, new Vector2(1, 0), bubbleRect, new Vector2(-20, 10), pointer, new Vector2(-110, -32));
        // A copy that differs only in the view's position, which is 60 units further along x: 40
        // instead of -20.
        var manyRewards = fewRewards with { ViewAnchoredPosition = new Vector2(40, 10) };
        rewardView.Bind(showBubble, BubbleSeconds, fewRewards, manyRewards, BubbleOverflowLimit);

        // The holder is sized to the gift alone, 170, and the bubble is anchored to its upper
        // right corner.
        var giftHolder = Stack(gift, bubble.At(TextAnchor.UpperRight, -20, 10)).Size(170);
        var section = Row(caption, Column(chapterBar).Fill(), giftHolder).Gap(Space.Medium).Pad(Space.Large, Space.Small).Height(190).Fill()
            .Skin(Skin.Inset).With(_chapterProgressView);
        _chapterProgressView.Bind(chapterTitle, chapterPercentage, chapterFill, giftTweener, rewardView, ChapterRewardTemplate, chapterRewardContainer);
        return section;
    }
}
