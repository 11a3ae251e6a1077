/*
 * Follows one timed process at a time and writes its remaining time to a label and its progress to
 * a bar. Show and Hide switch the process through Follow, which owns the event subscriptions,
 * while UpdateTimer writes the current state and starts the Tick routine that refreshes it.
 * Disabling stops only the routine, so enabling the component again resumes the same process.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Timers;

/// <summary>Shows the remaining time of a timed process, and its progress on an optional bar.</summary>
public class DelayedActionView(VorrText timerLabel, Image? progressBarFill = null) : Component
{
    private IDelayedAction? _delayedAction;
    private Routine? _timerRoutine;

    public event Action<TimeSpan>? RemainingTimeChangedEvent;

    /// <summary>Leaves a part of the duration out when it is zero.</summary>
    public bool HideWhenZero { get; init; }

    public TimeSpanType TimeSpanType { get; init; }

    /// <summary>The key of a format to put around the time.</summary>
    public string? FormatLocalizationKey { get; init; }

    /// <summary>
    /// Built on first use and then kept, which is sound because the key can only be set during
    /// initialisation.
    /// </summary>
    public ILocalizedString? FormatLocalizedString =>
        string.IsNullOrEmpty(FormatLocalizationKey) ? null : field ??= Localization.Key(FormatLocalizationKey);

    public void Show(IDelayedAction? delayedAction, bool updateGO = true)
    {
        if (updateGO)
        {
            Owner.SetActive(true);
        }

        // Follow comes before UpdateTimer, which reads the process that Follow stores.
        Follow(delayedAction);
        UpdateTimer();
    }

    public void Hide(bool updateGO = true)
    {
        Follow(null);
        if (updateGO)
        {
            Owner.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (_delayedAction is not null)
        {
            UpdateTimer();
        }
    }

    protected override void OnDisable() => StopRoutine(_timerRoutine);

    protected override void OnDestroy() => Follow(null);

    /// <summary>
    /// Drops the old subscriptions before it takes the new process, so showing the same process
    /// twice still leaves one handler on each event. Null only lets go.
    /// </summary>
    private void Follow(IDelayedAction? delayedAction)
    {
        StopRoutine(_timerRoutine);
        _delayedAction?.CompletedEvent -= OnActionEnded;
        _delayedAction?.CancelledEvent -= OnActionEnded;
        _delayedAction = delayedAction;
        _delayedAction?.CompletedEvent += OnActionEnded;
        _delayedAction?.CancelledEvent += OnActionEnded;
    }

    private void OnActionEnded(IDelayedAction action)
    {
        // With the process released first, UpdateTimer takes its empty branch and writes zero time
        // and a full bar, for a cancelled process as for a completed one.
        Follow(null);
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        StopRoutine(_timerRoutine);
        if (_delayedAction is not { HasRemainingTime: true } action)
        {
            Write(TimeSpan.Zero, 1);
            return;
        }

        // Written at once, so that a popup does not open with the previous process's time.
        Write(TimeSpan.FromSeconds(action.RemainingTimeSeconds), action.CompletionPercentage);
        // When the component is not live, only the text is written here; OnEnable calls this
        // method again and starts the routine then.
        if (IsLive)
        {
            _timerRoutine = StartRoutine(Tick(action));
        }
    }

    private IEnumerator Tick(IDelayedAction action)
    {
        // UpdateTimer has just written the values, so the first refresh waits a frame. The loop
        // has no exit of its own and runs until StopRoutine ends it.
        yield return null;
        while (true)
        {
            var remaining = TimeSpan.FromSeconds(action.RemainingTimeSeconds);
            Write(remaining, action.CompletionPercentage);
            RemainingTimeChangedEvent?.Invoke(remaining);
            yield return action.WaitForProcessSeconds(1);
        }
    }

    private void Write(TimeSpan remaining, float progress)
    {
        var duration = TimeSpanType switch
        {
            TimeSpanType.Full => Localization.FullTimeSpan(remaining, HideWhenZero),
            TimeSpanType.Short => Localization.ShortTimeSpan(remaining),
            _ => Localization.TimeSpan(remaining, HideWhenZero),
        };
        timerLabel.LocalizedString = FormatLocalizedString is { } format ? Localization.Format(format, duration) : duration;
        progressBarFill?.FillAmount = progress;
    }
}
