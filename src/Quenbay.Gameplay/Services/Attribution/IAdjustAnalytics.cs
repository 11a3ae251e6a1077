using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>The conversions that the game reports for install attribution.</summary>
public interface IAdjustAnalytics
{
    string? AdjustId { get; }

    void LevelUp(int level);

    void IapValidated(IReportedProduct product, string? transactionId);

    /// <summary>Reports ad revenue, given in millionths of the currency's unit.</summary>
    void AdMobVideoAdRevenue(long value, string currencyCode);

    QuessaAdjustData? GetQuessaAdjustData();
}
