using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>The platform's install-attribution service.</summary>
public interface IAttributionService
{
    /// <summary>Empty until the service knows the device.</summary>
    string? DeviceId { get; }

    string? SdkVersion { get; }

    /// <summary>The campaign that brought the player, once the service has found it.</summary>
    QuessaAdjustData? Attribution { get; }

    void Start(string appToken, string environment, Action<int> onConversionValueUpdated);

    void TrackEvent(string eventId);

    void TrackRevenueEvent(string eventId, double price, string currencyCode, string? transactionId);

    void TrackAdRevenue(string source, double amount, string currencyCode);
}
