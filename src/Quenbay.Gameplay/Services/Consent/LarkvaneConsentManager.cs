using System.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Consent.Dialog;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Consent;

/// <summary>Asks the player to accept the terms, and reports the answer.</summary>
public static class LarkvaneConsentManager
{
    private static readonly double EarliestAnswerMilliseconds = (DateTime.MinValue - DateTime.UnixEpoch).TotalMilliseconds;
    private static readonly double LatestAnswerMilliseconds = (DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds;

    private static ConsentAPI? _consentAPI;

    static LarkvaneConsentManager()
    {
        ProcessState.OnReset(() => _consentAPI = null);
    }

    public static bool HasConsent => ConsentRequester.Instance.HasConsent;

    public static void RequestConsent() => ConsentRequester.Instance.ShowConsentDialog(
        Localization.Key("important").Translate(),
        Localization.Key("by_choosing_accept_tos_privacy").Translate(),
        Localization.Key("QVP_TOS").Translate(),
        Localization.Key("social_option_accept").Translate());

    /// <summary>Waits for an answer, whichever it is: a player who declines still plays, and is asked again at the next start.</summary>
    public static IEnumerator RequestConsentRoutine()
    {
        if (HasConsent)
        {
            yield break;
        }

        var answered = false;
        ConsentRequester.ConsentReceivedEvent += OnAnswered;
        RequestConsent();
        yield return new WaitUntil(() => answered);

        void OnAnswered(bool accepted)
        {
            ConsentRequester.ConsentReceivedEvent -= OnAnswered;
            answered = true;
        }
    }

    public static void TrySendDataToServer(User user)
    {
        var timestamp = AnswerTime(ConsentRequester.Instance.ConsentRequestTimeStamp);
        var ids = new ConsentIds.Builder(user.InstallId)
            .SetAdvertisingId(NativeBindings.Instance.AdvertisingID)
            .SetVendorId(NativeBindings.Instance.VendorID)
            .SetHalvekApiFriendCode(user.UserKey);

        _consentAPI ??= new ConsentAPI(VorrGameConstants.GameShortcode);
        _consentAPI.SetConsentStatus(HasConsent, timestamp, ids);
        QuessaAnalytics.TrySendConsent(HasConsent, timestamp);
    }

    /// <summary>
    /// The moment of the answer from the dialog's milliseconds. A time that no date can hold (a damaged record of the dialog) is
    /// taken as unknown, the origin, as an unreadable one is: the answer itself is still recorded and reported.
    /// </summary>
    private static DateTime AnswerTime(long milliseconds)
    {
        if (milliseconds >= EarliestAnswerMilliseconds && milliseconds <= LatestAnswerMilliseconds)
        {
            return DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        }

        Log.Warning($"The terms were answered at {milliseconds} ms, which is no date; the answer is recorded without its time.");
        return DateTime.UnixEpoch;
    }
}
