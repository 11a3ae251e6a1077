namespace Quenbay.Gameplay.Services.Native.TrackingTransparency;

/// <summary>Reads a system's answer to the tracking question.</summary>
public static class ATTUtils
{
    public static TrackingConsentStatus ResponseStringToConsentStatus(string? text) =>
        Enum.GetValues<TrackingConsentStatus>().FirstOrDefault(status => status.ToString() == text, TrackingConsentStatus.Unknown);
}
