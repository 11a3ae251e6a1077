namespace Quenbay.Gameplay.Services.Native.TrackingTransparency;

/// <summary>The player's answer to a system's app-tracking question.</summary>
public enum TrackingConsentStatus
{
    NotDetermined = 0,
    Authorized = 1,
    Denied = 2,
    Restricted = 3,
    Unknown = 4,
    UnavailableOnOSVersion = 5,
}
