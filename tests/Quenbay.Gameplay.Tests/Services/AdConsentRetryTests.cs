/*
 * Drives the consent requester against a service that fails until the test lets it succeed, on a
 * host whose clock the test moves by hand. The service notes when each update starts, and the gaps
 * between those times are the retry delays under test.
 */
using Quenbay.Gameplay.Services.Consent.Advertising;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class AdConsentRetryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_failed_update_answers_no_and_is_retried_after_30_then_300_600_and_1200_seconds_until_one_succeeds()
    {
        var service = new FailingService(_host);
        var requester = new AdMobAdConsentRequester(service);
        var answers = new List<bool>();

        requester.RequestConsent(answers.Add);
        // Updates start at about 0, 30, 330, 930 and 2130 seconds. The service fails until 1500,
        // so the first four fail, with a warning each, and the fifth succeeds before the loop ends
        // at 2200.
        while (_host.Clock.Elapsed < TimeSpan.FromSeconds(2200))
        {
            _host.Skip(TimeSpan.FromSeconds(0.25));
            service.Fails = _host.Clock.Elapsed < TimeSpan.FromSeconds(1500);
        }

        var starts = service.UpdateTimes;
        // The caller is answered once, by the first failure; the later success shows only in
        // HasConsent.
        Assert.Equal([false], answers);
        // Rounding takes up the fraction of a second by which a step of the clock can make a retry
        // late.
        Assert.Equal([30, 300, 600, 1200], starts.Zip(starts.Skip(1), (earlier, later) => (int)Math.Round(later - earlier)));
        Assert.True(requester.HasConsent);
        Assert.Equal(4, _host.Warnings.Count(warning => warning.Contains("Retrying UpdateConsentInformation after")));
    }

    private sealed class FailingService(HeadlessHost host) : IAdConsentService
    {
        public bool Fails { get; set; } = true;

        public List<double> UpdateTimes { get; } = [];

        public bool CanRequestAds => true;

        public bool IsConsentFormAvailable => true;

        public void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentFormError?> onUpdated)
        {
            UpdateTimes.Add(host.Clock.Elapsed.TotalSeconds);
            onUpdated(Fails ? new ConsentFormError(ConsentFormError.NoConnection, "offline") : null);
        }

        public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed) => onDismissed(null);

        public void ShowPrivacyOptionsForm(Action<ConsentFormError?> onDismissed) => onDismissed(null);
    }
}
