/*
 * Drives the scheduler with one routine at a time, chosen by whether a promotion is at hand.
 * Initialize starts the first, and each change of the promotion replaces it: with one, ShowRoutine
 * waits until the popup may open; with none, RetryRoutine asks for one after a pause.
 */
using System.Collections;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo.Views;

/// <summary>Waits in the city for the moment the promotion popup may open, and fetches a new promotion after each one.</summary>
public sealed class CrossPromoPopupSchedulerView : Component
{
    public const float SceneLoadedSeconds = 60;
    private const float RecheckSeconds = 5;
    private const float RetrySeconds = 60;

    private CrossPromoPopupScheduler? _scheduler;
    private Routine? _routine;

    public bool CanShowPopup => _scheduler is { SecondsSinceSceneLoaded: > SceneLoadedSeconds, CanShowPopup: true };

    public void Initialize(CrossPromoPopupScheduler scheduler, IslandsManagerView islandsManagerView)
    {
        _ = islandsManagerView;
        _scheduler = scheduler;
        scheduler.SceneLoaded();
        scheduler.CrossPromoAdChangedEvent += OnCrossPromoAdChanged;
        // Subscribing does not report the promotion already held, so the handler is called by hand
        // to start the first routine.
        OnCrossPromoAdChanged(scheduler.CrossPromoAd);
    }

    protected override void OnDestroy()
    {
        _scheduler?.CrossPromoAdChangedEvent -= OnCrossPromoAdChanged;
        _scheduler = null;
    }

    private void OnCrossPromoAdChanged(CrossPromoAd? ad)
    {
        StopRoutine(_routine);
        _routine = StartRoutine(ad is null ? RetryRoutine() : ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        while (!CanShowPopup)
        {
            // With 40 seconds left it sleeps 40; with 0 left but another condition unmet, it
            // checks again after 5 rather than every frame.
            yield return new WaitForRealSeconds(Math.Max(_scheduler!.TimeToNextPopup, RecheckSeconds));
        }

        _scheduler!.ShowCrossPromo();
    }

    private IEnumerator RetryRoutine()
    {
        yield return new WaitForSeconds(RetrySeconds);
        _scheduler?.TryGetCrossPromoAd();
    }
}
