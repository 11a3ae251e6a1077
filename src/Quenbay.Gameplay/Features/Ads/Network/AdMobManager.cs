/*
 * Owns one provider for each enabled ad format and starts the ads service beneath them. Initialize
 * must bring the state to Initialized before StartCaching does anything; that then fills the
 * providers one after another, in the order in which the constructor added them. The state is
 * static, so all instances share one start of the service, while the providers belong to the
 * instance and are emptied by Release.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Mediation;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.Features.Ads.Network.Formats;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Service;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Identity;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>The provider group over the device's ads service, which it starts once per run of the program.</summary>
public sealed class AdMobManager : IAdProviderGroup
{
    private static readonly DebugUtility DebugUtility = new(nameof(AdMobManager));
    private static AdProviderState _state;

    private readonly List<IAdMobAdProvider> _providers = [];

    /// <summary>
    /// A static constructor runs once, so the reset handler is registered once however many
    /// managers are made.
    /// </summary>
    static AdMobManager() => ProcessState.OnReset(() => _state = AdProviderState.None);

    public AdMobManager(RoutineRunner routineRunner, User user, AdMobManagerProperties properties)
    {
        AddIfEnabled(properties.VideoAdsProperties, format => new AdMobVideoAdsProvider(routineRunner, format));
        AddIfEnabled(properties.RewardedInterstitialAdsProperties, format => new AdMobRewardedInterstitialAdsProvider(routineRunner, format));
        AddIfEnabled(properties.AppOpenAdsProperties, format => new AdMobAppOpenAdsProvider(routineRunner, format));
        AddIfEnabled(properties.InterstitialAdsProperties, format => new AdMobInterstitialAdsProvider(routineRunner, user, format));
    }

    public static void UpdateRequestConfiguration() => PlatformServices.Current.Ads?.UseDefaultRequestConfiguration();

    public IEnumerator Initialize()
    {
        // Any other state skips the start: a manager made when the service already runs returns at
        // once, and after an error no new attempt is made until the reset.
        if (_state == AdProviderState.None && PlatformServices.Current.Ads is { } service)
        {
            StartService(service);
            yield return new WaitWhile(() => _state == AdProviderState.Initializing);
        }
    }

    public void UpdateConsent(bool hasConsent) =>
        PluginBreadcrumbs.Track("admob_update_consent", () => AdMobAdapters.Adapters.ForEach(adapter => adapter.UpdateConsent(hasConsent)));

    /// <summary>
    /// False when the format is disabled, as no provider was then added.
    /// </summary>
    public bool TryGetAdProvider(AdType adType, [NotNullWhen(true)] out IAdProvider? adProvider)
    {
        adProvider = _providers.Find(provider => provider.AdType == adType);
        return adProvider is not null;
    }

    public IEnumerator StartCaching()
    {
        if (_state != AdProviderState.Initialized)
        {
            yield break;
        }

        var request = new AdRequest();
        foreach (var provider in _providers)
        {
            yield return provider.StartCaching(request);
        }
    }

    /// <summary>
    /// One loaded ad per provider is enough, not a full queue; with no format enabled the answer is
    /// true.
    /// </summary>
    public bool HasCachedSuccessfully() => _providers.TrueForAll(provider => provider.IsReady);

    public void ClearCache() => _providers.ForEach(provider => provider.ClearCache());

    public void Release() => _providers.ForEach(provider => provider.Release());

    private static void StartService(IAdsService service)
    {
        // Set before the call, because Initialize waits only while the state stays at this value.
        _state = AdProviderState.Initializing;
        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb("admob_initialize");
        try
        {
            // The answer is not taken by a routine of the game, which may be restarted before it comes.
            service.Initialize(() => Application.Post(OnInitialized));
        }
        catch (Exception exception)
        {
            DebugUtility.LogError($"Initialization error:\n{exception}");
            // Ends the wait in Initialize and keeps StartCaching from loading.
            _state = AdProviderState.Errored;
        }

        void OnInitialized()
        {
            breadcrumb.Complete();
            // Configured before the state changes, since that change lets StartCaching send
            // requests.
            UpdateRequestConfiguration();
            _state = AdProviderState.Initialized;
        }
    }

    private void AddIfEnabled<T>(T format, Func<T, IAdMobAdProvider> create)
        where T : AdMobAdsBaseProperties
    {
        // The delegate runs only for an enabled format, so a disabled one never creates its
        // provider.
        if (format.Enabled)
        {
            _providers.Add(create(format));
        }
    }
}
