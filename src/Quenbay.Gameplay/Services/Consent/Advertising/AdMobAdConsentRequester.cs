/*
 * Gets the advertising consent in two steps: it updates the consent information, then shows the
 * form if one is required. HasConsent and CanManageConsent stay false until an update succeeds. A
 * failed update starts a routine that waits and updates again, with growing delays. The service
 * may answer on any thread, so its answers are moved to the main thread before callers hear them.
 */
using System.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Consent.Advertising;

/// <summary>The advertising consent through the ads service's form; a failed update is retried in the background.</summary>
public sealed class AdMobAdConsentRequester(IAdConsentService service) : IAdConsentRequester
{
    private const float FirstRetryDelaySeconds = 30;
    private const float MinLaterRetryDelaySeconds = 300;

    private static readonly DebugUtility Debug = new(nameof(AdMobAdConsentRequester));

    /// <summary>
    /// Volatile because the service's answer may set it on one thread while HasConsent reads it on
    /// another.
    /// </summary>
    private volatile bool _hasUpdatedSuccessfully;
    private RestartableRoutine? _retryUpdateInformationRoutine;
    private float _retryDelaySeconds = FirstRetryDelaySeconds;

    public bool HasConsent => _hasUpdatedSuccessfully && service.CanRequestAds;

    public bool CanManageConsent => _hasUpdatedSuccessfully && service.IsConsentFormAvailable;

    public void RequestConsent(ConsentCallback callback) => UpdateConsentInformation(success =>
    {
        if (success)
        {
            ShowForm("RequestConsentIfRequired", service.LoadAndShowConsentFormIfRequired, callback);
        }
        else
        {
            callback(false);
        }
    });

    public void ManageConsent(ConsentCallback callback) =>
        ShowForm(nameof(service.ShowPrivacyOptionsForm), service.ShowPrivacyOptionsForm, callback);

    private static void ShowForm(string operation, Action<Action<ConsentFormError?>> show, ConsentCallback callback)
    {
        try
        {
            show(error =>
            {
                // Logging happens on whichever thread the service answers from; only the callback
                // has to wait for the main thread.
                TryLogFormError(error, operation);
                MainThreadDispatcher.InvokeOnMainThread(() => callback(error is null));
            });
        }
        catch (Exception exception)
        {
            Debug.LogError($"'{operation}' threw an exception:\n{exception}");
            // A call that throws is answered here with false, so that a waiter such as
            // AdConsentManager.RequestConsentRoutine is not left hanging.
            callback(false);
        }
    }

    private static void TryLogFormError(ConsentFormError? error, string context)
    {
        if (error is not null)
        {
            // A missing connection or a timeout is expected in normal play, so it is logged as a
            // warning; other codes are errors.
            var isRoutine = error.ErrorCode is ConsentFormError.NoConnection or ConsentFormError.TimedOut;
            Debug.Log($"'{context}' failed with error code {error.ErrorCode}: {error.Message}", isRoutine ? LogType.Warning : LogType.Error);
        }
    }

    private void UpdateConsentInformation(ConsentCallback? onUpdated)
    {
        // A retry that is still waiting is dropped, because this update takes its place.
        _retryUpdateInformationRoutine?.StopRoutine();
        service.UpdateConsentInformation(tagForUnderAgeOfConsent: false, error =>
        {
            // Set before the callback is dispatched, so that HasConsent is up to date when the
            // callback reads it. A later failed update clears it again.
            _hasUpdatedSuccessfully = error is null;
            TryLogFormError(error, "Update");
            MainThreadDispatcher.InvokeOnMainThread(() =>
            {
                onUpdated?.Invoke(error is null);
                if (error is not null)
                {
                    _retryUpdateInformationRoutine ??=
                        new RestartableRoutine(new RoutineRunner(nameof(AdMobAdConsentRequester)), RetryUpdateInformationRoutine);
                    _retryUpdateInformationRoutine.StartRoutine(restartIfPlaying: false);
                }
            });
        });
    }

    private IEnumerator RetryUpdateInformationRoutine()
    {
        Debug.LogWarning($"Retrying {nameof(UpdateConsentInformation)} after {_retryDelaySeconds} seconds");
        yield return new WaitForSeconds(_retryDelaySeconds);
        // The first wait is 30 seconds; the next is the larger of 60 and 300, so 300, and then 600
        // and 1200.
        _retryDelaySeconds = Math.Max(2 * _retryDelaySeconds, MinLaterRetryDelaySeconds);
        // No callback goes along, so the outcome of a retry shows only in HasConsent and
        // CanManageConsent.
        UpdateConsentInformation(null);
    }
}
