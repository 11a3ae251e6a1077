/*
 * Gives the game static access to one IAdjustAnalytics, chosen on first use by whether the
 * platform has an attribution service. Conversions are forwarded to it directly, while
 * SetAdjustUserPropertiesRoutine polls it for values that the service learns later.
 */
using System.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>The front of install attribution. The service starts with the first conversion of a session.</summary>
public static class AdjustManager
{
    private static IAdjustAnalytics? _implementation;

    static AdjustManager()
    {
        ProcessState.OnReset(() => _implementation = null);
    }

    public static string? AdjustId => Implementation.AdjustId;

    public static bool IsStub => Implementation is AdjustAnalyticsStub;

    /// <summary>
    /// Building AdjustAnalytics starts the service, so a mere read of AdjustId or IsStub can start
    /// it too. The choice holds until ProcessState resets.
    /// </summary>
    private static IAdjustAnalytics Implementation =>
        _implementation ??= PlatformServices.Current.Attribution is { } service ? new AdjustAnalytics(service) : new AdjustAnalyticsStub();

    public static void LevelUp(int level) => Implementation.LevelUp(level);

    public static void IAPValidated(IReportedProduct product, string? transactionId) => Implementation.IapValidated(product, transactionId);

    public static void AdMobVideoAdRevenue(long value, string currencyCode) => Implementation.AdMobVideoAdRevenue(value, currencyCode);

    /// <summary>Copies the service's device id and campaign into the analytics properties as soon as it knows them.</summary>
    public static IEnumerator SetAdjustUserPropertiesRoutine()
    {
        if (IsStub)
        {
            yield break;
        }

        // Poll stops at the first value that is not null, so an empty id is turned into null to
        // keep it waiting. The campaign is polled only after the id is known.
        yield return Poll("adjust_get_adjust_id", () => string.IsNullOrEmpty(AdjustId) ? null : AdjustId, UserProperties.SetAdjustId);
        yield return Poll("adjust_get_attribution", Implementation.GetQuessaAdjustData, QuessaAnalytics.SetAdjustCampaignUserProperties);
    }

    private static IEnumerator Poll<T>(string breadcrumbName, Func<T?> read, Action<T> onKnown)
        where T : class
    {
        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb(breadcrumbName);
        T? value;
        // Reads before it waits, so a known value costs no delay; after each miss the wait
        // doubles, to 1, 2, 4 and then 8 frames.
        for (var frames = 1; (value = read()) is null; frames *= 2)
        {
            yield return new WaitForFrames(frames);
        }

        onKnown(value);
        breadcrumb.Complete();
    }
}
