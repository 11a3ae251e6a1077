/*
 * Drives the static managers for analytics, user properties, ad consent, push messages and remote
 * config against fakes, and checks what crosses the border to the service. The mobile fake records
 * what it receives; the consent form fake answers at once with the error and permission that a
 * test has set. Tests of consent install the form and run RequestConsentRoutine first, since the
 * later steps build on its result. Tests that also need the mobile service pass
 * PlatformServices.Current on, so the form stays installed.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class MobileServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Event_values_reach_the_service_in_its_three_kinds_and_package_events_do_not()
    {
        var service = FakeMobileService.Start(_host);

        // This is the package event that must not arrive; the Assert.Single below would find two
        // events if it did.
        Analytics.EventStarted("R-1", EventType.Presents);
        Analytics.LogEvent(
            "probe", new() { ["int"] = 1, ["price"] = 2.5m, ["flag"] = true, ["none"] = null, ["long"] = new string('x', 101) });

        var (name, parameters) = Assert.Single(service.Events);
        Assert.Equal("probe", name);
        // Whole numbers arrive as long, the decimal as double, and the rest as text: true becomes
        // "true", null becomes "null", and the string of 101 characters is cut to 100.
        Assert.Equal([1L, 2.5, "true", "null", new string('x', 100)], parameters.Values);
    }

    [Fact]
    public void Ab_groups_are_spread_over_three_properties_and_the_rest_is_reported()
    {
        var service = FakeMobileService.Start(_host);

        // Three properties of 36 characters hold 108; the four that follow do not fit and must
        // turn up in the logged error.
        UserProperties.SetMABAbGroupUserProperty(new string('a', 36) + new string('b', 36) + new string('c', 36) + "rest");

        Assert.Equal(["abgroup_mab", "abgroup_mab_1", "abgroup_mab_2"], service.UserProperties.Keys);
        Assert.Equal(new string('b', 36), service.UserProperties["abgroup_mab_1"]);
        Assert.Contains("rest", Assert.Single(_host.Errors));
    }

    [Fact]
    public void A_refusal_given_before_the_service_is_up_reaches_it_and_so_does_a_change_of_mind()
    {
        // CanRequestAds is false by default, which is what makes this a refusal.
        var form = new FakeConsentForm();
        new PlatformServices { AdConsent = form }.Install();
        _host.Run(AdConsentManager.RequestConsentRoutine());

        var service = FakeMobileService.Start(_host, PlatformServices.Current);
        // Fails on null as well, so it proves that the refusal was passed on and not merely that
        // no consent was given.
        Assert.False(service.Consent);

        form.CanRequestAds = true;
        AdConsentManager.ManageConsent(callback: null);
        // The change may take some frames to reach the service, so the host runs until it has.
        _host.RunUntil(() => service.Consent == true);
    }

    [Fact]
    public void A_failed_consent_update_lets_the_start_go_on_and_is_retried()
    {
        var form = new FakeConsentForm { CanRequestAds = true, Error = new ConsentFormError(ConsentFormError.NoConnection, "offline") };
        new PlatformServices { AdConsent = form }.Install();

        _host.Run(AdConsentManager.RequestConsentRoutine());
        // The form would allow ads, but while the update fails this must not count as consent.
        Assert.False(AdConsentManager.HasConsent || AdConsentManager.CanManageConsent);

        form.Error = null;
        // The connection is back from here on, yet nothing happens until the retry, which falls
        // between 29 and 31 seconds.
        _host.Advance(TimeSpan.FromSeconds(29));
        Assert.False(AdConsentManager.HasConsent);
        _host.Advance(TimeSpan.FromSeconds(2));
        Assert.True(AdConsentManager.HasConsent);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Consent_that_cannot_be_managed_is_said_so_in_a_popup_and_is_not_reported_as_changed()
    {
        var form = new FakeConsentForm { CanRequestAds = true, Error = new ConsentFormError(ConsentFormError.NoConnection, "offline") };
        new PlatformServices { AdConsent = form }.Install();
        _host.Run(AdConsentManager.RequestConsentRoutine());
        var changes = 0;
        // Subscribed after the failed request, so only what ManageConsent does is counted.
        AdConsentManager.ConsentChangedEvent += _ => changes++;
        var popupManager = new PopupManager();

        AdConsentManager.ManageConsent(popupManager);

        var popup = Assert.IsType<GenericPopupRequest>(Assert.Single(popupManager.TakeAll()));
        Assert.Equal(ScreenView.ConsentFailedToShow, popup.AnalyticsScreenName);
        Assert.Equal(
            new[] { "error", "social_code_error", "ok" }.Select(key => Localization.Key(key).Translate()),
            new[] { popup.Title, popup.Body, popup.GreenButton?.Text }.Select(text => text?.Translate()));
        Assert.Equal(ButtonStyleType.Large_Rectangle_Green, popup.GreenButton?.ButtonStyleType);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The rows show the rules: the key is matched whatever its case, but the value is not, so
    /// "Gift" is no gift. The keys messagetype and typemessage name types too, while kind does not.
    /// Two keys that name the same type still hand the message over once.
    /// </summary>
    [Theory]
    [InlineData("Type=gift", 1, false)]
    [InlineData("type=gift,messagetype=gift", 1, false)]
    [InlineData("type=gift,typemessage=openpopup", 1, true)]
    [InlineData("type=Gift,kind=gift", 0, false)]
    public void A_push_message_is_handed_over_once_for_each_type_it_names(string data, int gifts, bool opensPopup)
    {
        var service = FakeMobileService.Start(_host);
        var received = 0;
        FirebaseManager.MessagingGifts.ReceivedGiftEvent += () => received++;

        // A message without data has to be survived and must add nothing to the counts.
        service.Push(null);
        service.Push(data.Split(',').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]));

        Assert.Equal((gifts, opensPopup), (received, FirebaseManager.MessagingPopupRequest.HasPopupRequest));
    }

    [Fact]
    public void Prefixed_remote_values_become_overrides_which_outlast_a_failed_fetch()
    {
        var service = FakeMobileService.Start(_host);
        service.RemoteValues["property_crane_cost"] = "1";
        service.RemoteValues["property2__city_life__max_cars"] = "2";
        service.RemoteValues["property_empty"] = "";
        service.RemoteValues["plain"] = "3";
        // After "property_" each underscore becomes a dot, so crane_cost gives crane.cost. After
        // "property2__" only double underscores do, so city_life and max_cars keep theirs. The
        // empty value and the key without a prefix are left out.
        var expected = new Dictionary<string, string> { ["crane.cost"] = "1", ["city_life.max_cars"] = "2" };

        _host.Run(FirebaseManager.SyncWithServer());
        Assert.True(FirebaseManager.RemoteConfig.LastSyncSuccess);
        Assert.Equal(expected, FirebaseManager.RemoteConfig.GetPropertyOverrides());

        // With the service's values gone as well, the overrides checked below can only be those
        // kept from the first sync.
        service.RemoteValues.Clear();
        service.Fetch = Task.FromException(new MobileServiceException(MobileServiceException.GeneralFailure, "offline"));
        _host.Run(FirebaseManager.SyncWithServer());
        Assert.False(FirebaseManager.RemoteConfig.LastSyncSuccess);
        Assert.Equal(expected, FirebaseManager.RemoteConfig.GetPropertyOverrides());
        Assert.Empty(_host.Errors);
    }

    private sealed class FakeConsentForm : IAdConsentService
    {
        public ConsentFormError? Error { get; set; }

        public bool CanRequestAds { get; set; }

        public bool IsConsentFormAvailable => true;

        /// <summary>
        /// The update reports whatever Error holds at the time of the call, so clearing it lets the
        /// next attempt succeed. The two form calls report no error whatever it holds.
        /// </summary>
        public void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentFormError?> onUpdated) => onUpdated(Error);

        public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed) => onDismissed(null);

        public void ShowPrivacyOptionsForm(Action<ConsentFormError?> onDismissed) => onDismissed(null);
    }
}
