/*
 * Draws the fill of one milestone bar and moves a day label along it, either at once or as a timed
 * animation. The four-argument SetState first resets the bar through the one-argument one, then
 * stores its values in _waitingAnimation; PlayWaitingAnimation takes them from there, straight
 * away if the object is active, otherwise from OnEnable. Animate then drives the filler, the label
 * and finally the rosette's colour. Build must have run before any SetState, because it binds the
 * widgets that they write to.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

/// <summary>The bar under a card that fills from the previous reward's day to this one's, with a marker of today.</summary>
public sealed class DailyProgressPopupMilestoneBar : Component, ITemplated
{
    /// <summary>How far today's label hangs below the bar: whatever stands under the bar keeps at least this far away.</summary>
    public const float DayLabelDrop = 62;

    private const float AnimationDelay = 1;
    private const float AnimationTime = 0.75f;
    private const float BarWidth = 250;

    /// <summary>
    /// Bound by Build through Ref and Add, and null until then.
    /// </summary>
    private ProgressBar _filler = null!;
    private Image _milestoneImage = null!;
    private Tweener _rewardIconTweener = null!;
    private RectTransform _dayLabelRect = null!;
    private VorrText _dayLabelText = null!;
    private Tweener _dayLabelTweener = null!;
    private Routine? _animation;
    private bool _showsDayLabel;
    private bool _fillsFromRight;
    /// <summary>
    /// Holds an animation that has been asked for but not started; null means nothing is due.
    /// </summary>
    private (DailyRewardState State, float From, float To, int CurrentDay)? _waitingAnimation;

    public Widget Build()
    {
        // The bar fills along the reading line, so its reward's rosette and today's label follow it round in a right-to-left language.
        _fillsFromRight = TextDirection.IsRightToLeft;
        var milestone = Glyph(Skin.Rosette, 76).OnReadingEnd(TextAnchor.MiddleRight, 0, 0).Ref(out _milestoneImage).Ref(out RectTransform milestoneRect);
        _rewardIconTweener = milestone.Owner.Add(Motion.Throb(milestoneRect));
        var label = Pill(Outlined().Ref(out _dayLabelText)).Height(56)
            .At(_fillsFromRight ? TextAnchor.LowerRight : TextAnchor.LowerLeft, 0, -DayLabelDrop).Ref(out _dayLabelRect);
        _dayLabelTweener = label.Owner.Add(Motion.Throb(_dayLabelRect));
        return Stack(Bar(Tone.Green, 36).Width(BarWidth).Ref(out _filler), milestone, label).Size(BarWidth, 76);
    }

    /// <summary>Whether the bar's next animation marks today on it.</summary>
    public void ShowDayLabel(bool shown) => _showsDayLabel = shown;

    public void SetState(DailyRewardState state, float fill)
    {
        _filler.SetProgress(fill);
        SetState(state);
    }

    /// <summary>
    /// Resets the bar to rest without touching its fill: no waiting animation, no throbbing, no day
    /// label. A pending reward gets the locked look here, since Animate gives it the pending one
    /// once the bar has filled.
    /// </summary>
    public void SetState(DailyRewardState state)
    {
        _waitingAnimation = null;
        _rewardIconTweener.StopIfPlaying();
        _dayLabelTweener.StopIfPlaying();
        _dayLabelRect.Owner.SetActive(false);
        ApplyStyle(state == DailyRewardState.Collected ? MilestoneStyleType.Collected : MilestoneStyleType.Locked);
    }

    public void SetState(DailyRewardState state, float from, float to, int currentDay)
    {
        SetState(state);
        // The old routine has to end before another starts, or both would write to the same filler
        // and label.
        StopAnimation();

        // A popup can be filled in before it is on screen; the bar then fills once it is seen.
        _waitingAnimation = (state, from, to, currentDay);
        if (Owner.ActiveInHierarchy)
        {
            PlayWaitingAnimation();
        }
    }

    protected override void OnEnable() => PlayWaitingAnimation();

    protected override void OnDestroy() => StopAnimation();

    private void PlayWaitingAnimation()
    {
        if (_waitingAnimation is var (state, from, to, currentDay))
        {
            // Cleared before the start, so that a later OnEnable does not play the same animation
            // again.
            _waitingAnimation = null;
            _animation = StartRoutine(Animate(state, from, to, currentDay));
        }
    }

    private IEnumerator Animate(DailyRewardState state, float from, float to, int currentDay)
    {
        // Turns fractions into distances along the bar: from 0.25 to 0.5 gives 62.5 to 125. The
        // clamp keeps the label's path within the bar's width.
        var (start, end) = (Math.Clamp(from, 0, 1) * BarWidth, Math.Clamp(to, 0, 1) * BarWidth);
        _filler.SetProgress(from);
        _dayLabelRect.Owner.SetActive(_showsDayLabel);
        // The label names yesterday while it travels and changes to today on arrival, in step with
        // a fill that starts at yesterday's progress.
        PlaceLabel(start, currentDay - 1);
        yield return new WaitForSeconds(AnimationDelay);
        for (var elapsed = 0f; elapsed < AnimationTime;)
        {
            elapsed += Time.Delta;
            // The last frame can overshoot the time, so the clamp stops k at 1: 0.8 s elapsed of
            // 0.75 would otherwise give about 1.07.
            var k = Math.Clamp(elapsed / AnimationTime, 0, 1);
            _filler.SetProgress(from + (k * (to - from)));
            PlaceLabel(start + (k * (end - start)), currentDay - 1);
            yield return null;
        }

        _filler.SetProgress(to);
        PlaceLabel(end, currentDay);
        // A reward that is due throbs its rosette; in the other states the throb goes to today's
        // label.
        if (state == DailyRewardState.Pending)
        {
            ApplyStyle(MilestoneStyleType.Pending);
            _rewardIconTweener.PlayFromStart();
        }
        else
        {
            _dayLabelTweener.PlayFromStart();
        }

        // The routine is at its end, so StopAnimation must find nothing left to stop.
        _animation = null;
    }

    private void PlaceLabel(float x, int day)
    {
        // Shifts the label by 40 from the point x on the bar: x of 125 gives 85 from the left
        // anchor, or -85 from the right anchor when the bar fills from the right.
        _dayLabelRect.AnchoredPosition = _dayLabelRect.AnchoredPosition with { X = _fillsFromRight ? 40 - x : x - 40 };
        _dayLabelText.LocalizedString = Localization.Format(Localization.Key("day_x"), Localization.Integer(day));
    }

    private void ApplyStyle(MilestoneStyleType type) => _milestoneImage.Color = type switch
    {
        MilestoneStyleType.Collected => Tone.Green.Bottom(),
        MilestoneStyleType.Pending => Tone.Orange.Bottom(),
        _ => Palette.Rule,
    };

    private void StopAnimation()
    {
        if (_animation is { } animation)
        {
            StopRoutine(animation);
            _animation = null;
        }
    }
}
