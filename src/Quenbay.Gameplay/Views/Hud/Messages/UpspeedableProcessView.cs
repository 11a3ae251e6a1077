/*
 * Follows one running process, refreshing its time, gold price and video button once a second, and
 * calls back when it ends or is sped up. The owner builds the view, calls Initialize with a
 * process and calls Deinitialize when done, as SpeedupPopup does in Open and Closed. The process,
 * its event subscription, the callback and the timer routine belong together, and Deinitialize
 * releases them as one.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>The time left of a process, with one button that halves it for a video and one that ends it for gold.</summary>
public sealed class UpspeedableProcessView : Component, ITemplated
{
    private const string VideoButtonKey = "halve_time";

    private CurrencyView _speedupCost = null!;
    private VorrText _timeLeftText = null!;
    private WatchVideoButton _watchVideoButton = null!;
    private UpspeedableProcess? _upspeedableProcess;
    private Action? _onFinishedCallback;

    public bool UseShortTimeSpan { get; init; }

    /// <summary>Names the video button; without a title of its own the button keeps its plain one.</summary>
    public void SetVideoButtonTitle(ILocalizedString? title) => _watchVideoButton.Text.LocalizedString = title ?? Localization.Key(VideoButtonKey);

    /// <summary>
    /// Created on first use, because a field initializer cannot refer to this instance or its
    /// methods.
    /// </summary>
    private RestartableRoutine TimerRoutine => field ??= new RestartableRoutine(this, FollowProcess);

    public void Initialize(UpspeedableProcess process, Action? onFinishedCallback, PopupManager popupManager)
    {
        // Drops the earlier process first; otherwise its event would still reach this view after a
        // second Initialize.
        Deinitialize();
        _upspeedableProcess = process;
        _onFinishedCallback = onFinishedCallback;
        process.SpedUpEvent += OnSpedUp;
        // The lambda reads the field at the time of the click, so after Deinitialize it does
        // nothing.
        _watchVideoButton.Initialize(process.VideoAdsManager, popupManager, () => _upspeedableProcess?.HalveTimeWithVideo());
        _watchVideoButton.Show();
        // An inactive view leaves the start to OnEnable, which finds the process already stored.
        if (IsActiveAndEnabled)
        {
            TimerRoutine.StartRoutine();
        }
    }

    public void Deinitialize()
    {
        _upspeedableProcess?.SpedUpEvent -= OnSpedUp;
        _upspeedableProcess = null;
        _onFinishedCallback = null;
        _watchVideoButton.Hide();
        TimerRoutine.StopRoutine();
    }

    public Widget Build() =>
        Column(
            TimerPill().Ref(out _timeLeftText),
            Row(
                Embed(_watchVideoButton = new WatchVideoButton(VideoButtonKey)).Height(170),
                Button(ButtonStyleType.Large_Rectangle_Yellow, OnSpeedupClicked, Label("finish_now"), CurrencyView.On(Price(), out _speedupCost))
                    .Named("Speedup").Height(170)));

    protected override void OnEnable()
    {
        if (_upspeedableProcess is not null)
        {
            TimerRoutine.StartRoutine();
        }
    }

    protected override void OnDestroy() => _upspeedableProcess?.SpedUpEvent -= OnSpedUp;

    private void OnSpeedupClicked() => _upspeedableProcess?.TrySpeedupWithCurrency();

    // The gold is taken at once, or after the player has bought what was short: either way the speed-up is heard and ends the view.
    private void OnSpedUp()
    {
        AudioManager.PlayClip(Clip.Speedup);
        _onFinishedCallback?.Invoke();
    }

    private IEnumerator FollowProcess()
    {
        // The field is read again on each pass, so the loop also ends once Deinitialize has
        // cleared it.
        while (_upspeedableProcess is { HasRemainingTime: true } process)
        {
            // Rounds to whole seconds: 89.6 is shown as 90 seconds, and 0.4 as zero while the
            // process still counts as running.
            var timeLeft = TimeSpan.FromSeconds(Math.Round(process.RemainingTimeSeconds));
            _speedupCost.Initialize(process.UpspeedCost);
            _timeLeftText.LocalizedString = UseShortTimeSpan
                ? Localization.ShortTimeSpan(timeLeft)
                : Localization.TimeSpan(timeLeft, hideSecondPartWhenZero: true);
            _watchVideoButton.Interactable = process.CanHalveTime;
            yield return new WaitForSeconds(1);
        }

        // Reached when the time has run out; after Deinitialize the callback is null and nothing
        // is called.
        _onFinishedCallback?.Invoke();
    }
}
