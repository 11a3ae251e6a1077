namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The uses of data that the mobile service takes separate consent for.</summary>
public enum AnalyticsConsentType
{
    AdStorage = 0,
    AnalyticsStorage = 1,
    AdUserData = 2,
    AdPersonalization = 3,
}
