/*
 * Shows the question about the terms, stores the answer with its time, and sends it to a receiver
 * named by object and method. ShowConsentDialog opens the dialog; accept and decline go through
 * Answer, which ends the exchange, while the terms button goes through ShowTerms and comes back to
 * the same question. HasConsent and ConsentTimeStamp read what Remember last stored.
 */
using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Consent.Dialog;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.StandIns.Consent;

/// <summary>
/// Asks for the terms on the system overlay, says what this build does with data, and remembers the answer. The back key declines,
/// as a player who leaves the question unanswered has not accepted anything.
/// </summary>
public sealed class TermsDialog : IConsentDialogPlugin
{
    private const string AcceptedKey = "standin_termsAccepted";
    private const string AnsweredAtKey = "standin_termsAnsweredAt";

    public bool HasConsent => PlayerProjectPrefs.GetBool(AcceptedKey, false);

    /// <summary>
    /// Unix time in milliseconds, or 0 if no readable number is stored. Remember writes it with the
    /// same invariant culture, so the device's language does not matter.
    /// </summary>
    public long ConsentTimeStamp =>
        long.TryParse(Preferences.GetString(AnsweredAtKey), CultureInfo.InvariantCulture, out var time) ? time : 0;

    /// <summary>
    /// One non-empty address is enough to count as online, which selects the text about data that
    /// the dialog shows. Concat treats null like an empty text.
    /// </summary>
    private static bool HasServer => AppSettings.Current is var settings
        && string.Concat(
            settings.GameServerUrl, settings.AnalyticsUrl, settings.ConsentUrl, settings.AbGroupsUrl,
            settings.LiveOpsUrl, settings.ContentDeliveryUrl, settings.CrossPromoUrl).Length > 0;

    public static void Remember(bool accepted)
    {
        var now = new DateTimeOffset(SystemClock.UtcNow).ToUnixTimeMilliseconds();
        PlayerProjectPrefs.SetBool(AcceptedKey, accepted);
        Preferences.SetString(AnsweredAtKey, now.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    public void ShowConsentDialog(
        string title, string message, string tosButtonLabel, string acceptButtonLabel, string receiverObjectName, string receiverMethodName)
    {
        void OnAnswer(string answer) => NativeMessages.Send(receiverObjectName, receiverMethodName, answer);

        // A local function, so that the terms button can pass it on as the way back: reading the
        // terms is no answer, and the question has to appear again.
        void Show() => SystemOverlay.ShowDialog(
            title,
            $"{message}\n\n{StandInText.Get(HasServer ? "standin_data_online" : "standin_data_offline")}",
            new DialogChoice(StandInText.Get("standin_decline"), () => Answer(false, OnAnswer), Tone.Red) { IsCancel = true },
            new DialogChoice(tosButtonLabel, () => ShowTerms(tosButtonLabel, Show), Tone.Blue),
            new DialogChoice(acceptButtonLabel, () => Answer(true, OnAnswer)));

        Show();
    }

    private static void ShowTerms(string title, Action onDone)
    {
        // If the page opens, the question returns at once behind it. If not, a notice shows the
        // built-in text and the question returns after that.
        if (Application.OpenUrl(AppSettings.Current.TermsOfUseUrl))
        {
            onDone();
        }
        else
        {
            StandInText.ShowNotice(title, StandInText.Get("standin_terms"), onDone);
        }
    }

    private static void Answer(bool accepted, Action<string> onAnswer)
    {
        // Stored before the message goes out, so that a receiver who checks HasConsent finds the
        // new answer.
        Remember(accepted);
        onAnswer(accepted ? IConsentDialogPlugin.Accepted : "false");
    }
}
