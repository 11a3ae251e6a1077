/*
 * Drops the conversions it is given; AdjustManager uses it when the platform has no attribution
 * service, and checks for this type so as not to poll for a campaign that stays null.
 */
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>Attribution on a device without the service.</summary>
public sealed class AdjustAnalyticsStub : IAdjustAnalytics
{
    public string AdjustId => "Stub Adjust Id";

    public void LevelUp(int level)
    {
    }

    public void IapValidated(IReportedProduct product, string? transactionId)
    {
    }

    public void AdMobVideoAdRevenue(long value, string currencyCode)
    {
    }

    public QuessaAdjustData? GetQuessaAdjustData() => null;
}
