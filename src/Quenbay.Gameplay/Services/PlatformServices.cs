using Quenbay.Gameplay.Features.Ads.Service;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Services.Attribution;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Consent.Dialog;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Native.Referrers;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Reports.Watchdog;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Updates;

namespace Quenbay.Gameplay.Services;

/// <summary>Everything that the game asks of the device beyond the engine. A service that is null is one that the device lacks.</summary>
public sealed record PlatformServices
{
    static PlatformServices()
    {
        ProcessState.OnReset(() => Current = new PlatformServices());
    }

    public static PlatformServices Current { get; private set; } = new();

    public SystemInfo SystemInfo { get; init; } = new();

    public IDevicePlugin? DevicePlugin { get; init; }

    public IInstallReferrerPlugin? InstallReferrer { get; init; }

    public IConsentDialogPlugin? ConsentDialog { get; init; }

    public IAdConsentService? AdConsent { get; init; }

    public INotificationScheduler? NotificationScheduler { get; init; }

    public IMobileService? MobileService { get; init; }

    public ISharePlugin? ShareSheet { get; init; }

    public IWatchdogPlugin? Watchdog { get; init; }

    public IAppUpdateService? AppUpdates { get; init; }

    public IAttributionService? Attribution { get; init; }

    /// <summary>Answers for the servers of the event list and its artwork while those have no address.</summary>
    public HttpMessageHandler? EventCalendar { get; init; }

    public IOnlineServices? OnlineServices { get; init; }

    public IAdsService? Ads { get; init; }

    public IPurchaseService? Purchases { get; init; }

    /// <summary>Makes these the services in use. The fronts keep what they find, so this comes before the first scene.</summary>
    public void Install() => Current = this;
}
