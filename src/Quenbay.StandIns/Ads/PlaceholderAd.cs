/*
 * Runs one ad from Show to Close on the system overlay and raises the ad events in between. Show
 * posts Open, which either reports a failure or puts up a PlaceholderAdScreen; the screen then
 * calls OnWatched at the end of its countdown or Close when it is dismissed. The service's Showing
 * and the private dialog field are set in Open and cleared in Close.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.Service;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.StandIns.Ads;

/// <summary>One placeholder ad. It gives its reward when the countdown runs out, and none when it is closed before.</summary>
public sealed class PlaceholderAd(PlaceholderAds service, AdType format) : IFullScreenAd
{
    public const int DurationSeconds = 5;

    private const string Name = "Placeholder";

    private SystemDialog? _dialog;

    public event Action? Opened;

    public event Action<AdError>? Failed;

    public event Action? Closed;

    public event Action? ImpressionRecorded;

    public event Action<AdValue?>? Paid;

    public AdType Format => format;

    public bool CanShow { get; private set; } = true;

    public AdResponseInfo GetResponseInfo() => new(Name, Name);

    public void Show(Action<AdReward>? rewardEarned)
    {
        // The ad is used up by the call itself, even if Open then fails, so it cannot be shown
        // twice.
        CanShow = false;
        Application.Post(() => Open(rewardEarned));
    }

    public void Destroy() => CanShow = false;

    public void Close()
    {
        if (_dialog is not { } dialog)
        {
            return;
        }

        // Cleared before dialog.Close(), because the dialog was given this method as its own
        // callback: a nested or second call finds null and raises no event again.
        _dialog = null;
        service.Showing = null;
        dialog.Close();
        Paid?.Invoke(new AdValue(0, "USD", AdValuePrecision.Precise));
        Closed?.Invoke();
    }

    private void Open(Action<AdReward>? rewardEarned)
    {
        if (PlaceholderAds.ToError(service.ShowFailure) is { } error)
        {
            // Nothing is on screen yet, so neither Opened nor Closed follows a failure.
            Failed?.Invoke(error);
            return;
        }

        service.Showing = this;
        var screen = new PlaceholderAdScreen(isRewarded: rewardEarned is not null, OnWatched, Close);
        _dialog = SystemOverlay.Show(Ui.Embed(screen), Close);
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();

        void OnWatched()
        {
            // The reward comes before Close, so a listener to Closed already knows whether it was
            // earned.
            rewardEarned?.Invoke(new AdReward(Name, 1));
            Close();
        }
    }
}
