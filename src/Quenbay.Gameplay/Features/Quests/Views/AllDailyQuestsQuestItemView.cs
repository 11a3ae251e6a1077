/*
 * Shows the bonus quest with up to three check-marks, whose fill follows the view's own count,
 * _showingProgress, and not the quest's live progress. Initialize takes that count and the next
 * landing mark from the quest. For each flight, GetNextTarget gives the mark to fly to, and
 * OnAnimationFinished, called on landing, moves the count on by one and redraws. Build must run
 * before Initialize, since it creates the marks, tweeners and images that the rest uses. The base
 * class's UpdateLook picks the SetLook override for the quest's state, and the override here adds
 * the flares, the throbbing and the button.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>The bonus for collecting all of a day's quests, with a mark for each of them.</summary>
public sealed class AllDailyQuestsQuestItemView : QuestItemBaseView
{
    private QuestItemCheckmark _leftCheckmark = null!;
    private QuestItemCheckmark _rightCheckmark = null!;
    private QuestItemCheckmark _middleCheckmark = null!;
    private Tweener _collectFlaresTweener = null!;
    private Tweener _rewardSpriteTweener = null!;
    private Tweener _collectButtonTweener = null!;
    private SceneObject _flares = null!;
    private SurfaceImage _headerBackgroundImage = null!;
    private SurfaceImage _bodyBackgroundImage = null!;
    private VorrText _titleText = null!;
    private SceneObject _collectButtonContainer = null!;
    /// <summary>
    /// One-based number of the mark that GetNextTarget hands out next; it runs ahead of
    /// _showingProgress while check-marks are in the air.
    /// </summary>
    private long _targetIndex;
    /// <summary>
    /// Number of marks shown as filled, which can lag behind Quest.Progress until the flights have
    /// landed.
    /// </summary>
    private long _showingProgress;

    private static Color HeaderBackgroundInProgressColor => Tone.Orange.Top();

    private static Color BodyBackgroundInProgressColor => Palette.Paper;

    private static Color HeaderBackgroundCompletedColor => Tone.Green.Top();

    /// <summary>
    /// Three tenths of the way from paper to green, so the body stays paler than the header, which
    /// takes the full green.
    /// </summary>
    private static Color BodyBackgroundCompletedColor => Color.Lerp(Palette.Paper, Tone.Green.Top(), 0.3f);

    public override Widget Build()
    {
        var marks = Row(
                Embed(_leftCheckmark = new QuestItemCheckmark()),
                Embed(_middleCheckmark = new QuestItemCheckmark()),
                Embed(_rightCheckmark = new QuestItemCheckmark()))
            .Gap(Space.Small);
        var header = Row(Outlined(size: FontSize.Size58, tone: Tone.Orange).Align(TextAnchor.MiddleLeft).Fill().Ref(out _titleText), marks)
            .Named("Header").Pad(Space.Large, Space.Tiny).Height(120).Fill().Skin(Skin.Rounded).Ref(out _headerBackgroundImage);

        var description = Paragraph().Align(TextAnchor.MiddleLeft).Height(110).Fill().Ref(out VorrText descriptionText);
        var textTweener = new Tweener(new TransformScaleTweenerTrack(descriptionText.Transform, Vector3.One, new Vector3(1.08f, 1.08f, 1))
        {
            Duration = 0.6f,
            Curve = Curve.Pulse,
        });
        description.With(textTweener);

        var flares = Sunburst(Palette.Sunlight.WithAlpha(0.85f), 230).Ref(out _flares);
        // Loops until it is told to stop, so both UpdateLook and Deinitialize have to stop it.
        _collectFlaresTweener = flares.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(flares.Rect, new Vector3(0.9f, 0.9f, 1), new Vector3(1.1f, 1.1f, 1)) { Duration = 1.2f, Curve = Curve.Pulse })
        {
            Loop = true,
        });
        var rewardIcon = Icon(100).Ref(out Image rewardImage);
        _rewardSpriteTweener = rewardIcon.Owner.Add(Motion.Throb(rewardIcon.Rect));
        // The negative gap draws the amount up over the lower edge of the icon.
        var reward = Stack(flares, Column(rewardIcon, Outlined(size: FontSize.Size44, tone: Tone.Orange).Ref(out VorrText rewardText)).Gap(-Space.Tiny))
            .Named("Reward").Size(220, 160)
            .With(new CurrencyAnimationSource()).Ref(out CurrencyAnimationSource source);

        var collect = SmallButton("collect", OnClaimRewardClicked, ButtonStyleType.Small_Rectangle_Green).Named("Collect")
            .Ref(out VorrButton collectButton);
        _collectButtonTweener = collect.Owner.Add(Motion.Throb(collect.Rect));
        var end = Stack(collect).Size(230, 120).Ref(out _collectButtonContainer);

        var body = Row(description, reward, end).Gap(Space.Medium).Pad(Space.Large, Space.Small).Fill();
        // The base class uses these parts from Initialize on. The left mark goes in as the place
        // whose position CollectAnimationFinishedEvent reports.
        Bind(descriptionText, rewardImage, collectButton, rewardText, source, textTweener, _leftCheckmark.Transform);
        return Column(header, body).Named(nameof(AllDailyQuestsQuestItemView)).Gap(0).Pad(Space.Tiny, Space.Tiny).Fill()
            .Skin(Skin.Paper).Ref(out _bodyBackgroundImage);
    }

    public override void Initialize(Quest quest, PopupManager popupManager)
    {
        // The base call already redraws, still with the count of the quest shown before. The
        // counters and marks are therefore set after it, and the marks' own Initialize puts them
        // in place without the fill animation.
        base.Initialize(quest, popupManager);
        var progress = quest.Progress;
        (_targetIndex, _showingProgress) = (progress + 1, progress);
        _leftCheckmark.Initialize(progress > 0);
        _middleCheckmark.Initialize(progress > 1);
        _rightCheckmark.Initialize(progress > 2);

        // A day that drew fewer quests has as many marks to fill.
        _middleCheckmark.Owner.SetActive(quest.TargetAmount > 1);
        _rightCheckmark.Owner.SetActive(quest.TargetAmount > 2);
    }

    /// <summary>The mark that the next flying check-mark lands on.</summary>
    public Transform GetNextTarget()
    {
        // With a progress of 1 at Initialize the index starts at 2, so the first call gives the
        // middle mark and the second the right one. Any later call stays on the right mark.
        var target = _targetIndex >= 3 ? _rightCheckmark : _targetIndex == 2 ? _middleCheckmark : _leftCheckmark;
        _targetIndex++;
        return target.Transform;
    }

    public void OnAnimationFinished()
    {
        _showingProgress++;
        // If two quests are collected from a progress of 1, the first landing shows 2 against a
        // progress of 3 and only fills a mark. The second shows 3 and redraws everything, so the
        // button comes alive with the last mark. Without a quest the comparison is false and only
        // the marks are touched.
        if (_showingProgress == Quest?.Progress)
        {
            UpdateLook();
        }
        else
        {
            UpdateProgress();
        }
    }

    public override void UpdateLook()
    {
        base.UpdateLook();
        // The base method returns early in the same cases, but only from itself, so the check is
        // needed again here.
        if (Quest is not { } quest || IsCollecting)
        {
            return;
        }

        var achieved = quest.State == QuestState.Achieved;
        _flares.SetActive(achieved);
        foreach (var tweener in (ReadOnlySpan<Tweener>)[_collectFlaresTweener, _rewardSpriteTweener, _collectButtonTweener])
        {
            if (achieved)
            {
                // UpdateLook can run many times in one state; a tweener that is already playing is
                // left to go on and does not jump back to its start.
                tweener.PlayIfStopped();
            }
            else
            {
                tweener.StopAndReset();
            }
        }

        CollectButton.Interactable = achieved;
        // While the quest is in progress the button is visible but cannot be pressed; it
        // disappears only once the quest is completed.
        _collectButtonContainer.SetActive(quest.State != QuestState.Completed);
    }

    public override void Deinitialize()
    {
        // The tweeners are stopped here because UpdateLook returns early without a quest and would
        // leave them running.
        _collectFlaresTweener?.StopAndReset();
        _rewardSpriteTweener?.StopAndReset();
        _collectButtonTweener?.StopAndReset();
        base.Deinitialize();
    }

    protected override void UpdateProgress()
    {
        // Uses the displayed count, so a mark fills when its check-mark lands and not when the
        // quest's progress changes. A mark whose state stays the same ignores the call.
        _leftCheckmark.UpdateLook(_showingProgress > 0);
        _middleCheckmark.UpdateLook(_showingProgress > 1);
        _rightCheckmark.UpdateLook(_showingProgress > 2);
    }

    protected override void SetLookInProgress()
    {
        base.SetLookInProgress();
        SetLook(HeaderBackgroundInProgressColor, BodyBackgroundInProgressColor, "complete_all_daily_quests", TextStyleType.Brown, "daily_reward");
    }

    /// <summary>
    /// The colours and texts are those of a quest in progress; UpdateLook sets the achieved state
    /// apart with flares, throbbing and a button that can be pressed.
    /// </summary>
    protected override void SetLookAchieved()
    {
        base.SetLookAchieved();
        SetLook(HeaderBackgroundInProgressColor, BodyBackgroundInProgressColor, "complete_all_daily_quests", TextStyleType.Brown, "daily_reward");
    }

    protected override void SetLookCompleted()
    {
        base.SetLookCompleted();
        SetLook(
            HeaderBackgroundCompletedColor, BodyBackgroundCompletedColor, "returningRewards.comeBackTomorrow", TextStyleType.GreenDark, "quests.completed");
    }

    private void SetLook(Color header, Color body, string descriptionKey, TextStyleType descriptionStyle, string titleKey)
    {
        _headerBackgroundImage.Color = header;
        _bodyBackgroundImage.Color = body;
        DescriptionText.LocalizedString = Localization.Key(descriptionKey);
        DescriptionText.ApplyStyle(descriptionStyle);
        _titleText.LocalizedString = Localization.Key(titleKey);
    }
}
