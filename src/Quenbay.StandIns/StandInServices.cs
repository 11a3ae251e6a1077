using Quenbay.Gameplay.Services;
using Quenbay.StandIns.Ads;
using Quenbay.StandIns.Consent;
using Quenbay.StandIns.Events;
using Quenbay.StandIns.Machine;
using Quenbay.StandIns.Mobile;
using Quenbay.StandIns.Notifications;
using Quenbay.StandIns.Reporting;
using Quenbay.StandIns.Sharing;
using Quenbay.StandIns.Store;

namespace Quenbay.StandIns;

/// <summary>Puts together what stands in for a phone's services on a desktop.</summary>
public static class StandInServices
{
    /// <summary>Call it once the engine runs: the stand-ins keep their files in its data folder.</summary>
    public static PlatformServices Create(StandInOptions? options = null)
    {
        options ??= new StandInOptions();
        var log = new LocalLog(Path.Combine(Application.DataFolder, LocalLog.FileName));
        Log.MessageReceived += log.WriteMessage;
        return new PlatformServices
        {
            SystemInfo = options.SystemInfo,
            DevicePlugin = new DesktopDevice(),
            ConsentDialog = new TermsDialog(),
            AdConsent = new AdConsentForm(),
            NotificationScheduler = new NotificationSchedule(options.ShowNotification),
            ShareSheet = new PhotoFolder(),
            Ads = new PlaceholderAds(),
            Purchases = new TestStore(),
            MobileService = new LocalMobileService(log),
            EventCalendar = new EventCalendar(),
            Watchdog = options.RunsInRealTime ? new FrameWatchdog(log) : null,
        };
    }
}
