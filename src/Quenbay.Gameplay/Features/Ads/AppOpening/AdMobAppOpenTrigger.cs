/*
 * Turns the ads service's report of a return to the foreground into an app-open trigger. The
 * constructor subscribes and Release unsubscribes; without an ads service it does not fire.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Service;
using Quenbay.Gameplay.Services;

namespace Quenbay.Gameplay.Features.Ads.AppOpening;

/// <summary>Fires when the ads service sees the game return to the foreground.</summary>
public sealed class AdMobAppOpenTrigger : AppOpenTrigger
{
    private readonly IAdsService? _service = PlatformServices.Current.Ads;

    public AdMobAppOpenTrigger(RoutineRunner routineRunner)
        : base(routineRunner) =>
        _service?.AppStateChanged += OnAppStateChanged;

    /// <summary>
    /// The service reports the return itself, so ApplicationPause raises nothing here.
    /// </summary>
    protected override bool TriggerOnAppPause => false;

    public override void Release() => _service?.AppStateChanged -= OnAppStateChanged;

    private void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Foreground)
        {
            TriggerAdOnMainThread();
        }
    }
}
