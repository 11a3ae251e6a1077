/*
 * Builds the ad screen and counts its seconds down, then calls watched, while the cross button
 * calls closed. OnUpdate adds up the elapsed time and ShowProgress turns it into the bar and the
 * number. Build has to run first, as it fills the two widget references that ShowProgress uses.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.StandIns.Ads;

/// <summary>What is shown in place of an ad: a notice and a countdown.</summary>
internal sealed class PlaceholderAdScreen(bool isRewarded, Action watched, Action closed) : Component, ITemplated
{
    private VorrText _countdown = null!;
    private ProgressBar _bar = null!;
    private float _elapsed;
    /// <summary>
    /// Starts at 0, which differs from the first value of 5, so the first ShowProgress writes the
    /// text.
    /// </summary>
    private int _shownSeconds;

    public Widget Build() =>
        Stack(
            Solid(Palette.Navy).Stretch().Blocking(),
            Column(
                Stack(Sunburst(Color.White.WithAlpha(0.2f), 760), Icon("video", 340)).Size(480),
                Title("ad_placeholder_title"),
                Outlined(isRewarded ? "ad_placeholder_rewarded" : "ad_placeholder_plain"),
                Bar(Tone.Green).Width(900).Ref(out _bar),
                Title().Ref(out _countdown)).Gap(Space.Large).Size(1700, 1100),
            RoundButton(Skin.Cross, closed, Tone.Red).Named("CloseAd").At(TextAnchor.UpperRight, -Space.Huge, -Space.Huge))
        .Stretch();

    protected override void OnEnable() => ShowProgress();

    protected override void OnUpdate()
    {
        // Unscaled time keeps the countdown running when the game's time scale is changed or zero.
        _elapsed += Time.UnscaledDelta;
        if (_elapsed < PlaceholderAd.DurationSeconds)
        {
            ShowProgress();
        }
        else
        {
            // Disabled before the callback, so that no further update can call watched a second
            // time.
            Enabled = false;
            watched();
        }
    }

    private void ShowProgress()
    {
        _bar.SetProgress(_elapsed / PlaceholderAd.DurationSeconds);
        // The cast drops the fraction: after 4.2 seconds this is 5 - 4 = 1. The text is set only
        // when the whole second changes, not on each frame.
        var seconds = PlaceholderAd.DurationSeconds - (int)_elapsed;
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.LocalizedString = Localization.Integer(seconds);
        }
    }
}
