/*
 * Keeps the player's answer on advertising in the preferences and asks for it in a dialog when
 * there is none. LoadAndShowConsentFormIfRequired leads to ShowPrivacyOptionsForm only if no
 * answer is stored; otherwise it just reports back. Operations that need no dialog answer through
 * AnswerLater, and the dialog answers when a choice is made.
 */
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.StandIns.Consent;

/// <summary>Asks for the advertising consent on the system overlay and remembers it; the back key refuses. It needs no network.</summary>
public sealed class AdConsentForm : IAdConsentService
{
    private const string AllowedKey = "standin_adConsent";

    /// <summary>While set, every operation fails with this error.</summary>
    public ConsentFormError? Failure { get; set; }

    public bool CanRequestAds => PlayerProjectPrefs.GetBool(AllowedKey, false);

    public bool IsConsentFormAvailable => true;

    public static void Remember(bool allowed)
    {
        PlayerProjectPrefs.SetBool(AllowedKey, allowed);
        Preferences.Save();
    }

    public void UpdateConsentInformation(bool tagForUnderAgeOfConsent, Action<ConsentFormError?> onUpdated) => AnswerLater(onUpdated);

    public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed)
    {
        // Asks for the key and not its value, because a refusal and a missing answer both read as
        // false in CanRequestAds, and a refusal must not bring the question back.
        if (Preferences.HasKey(AllowedKey))
        {
            AnswerLater(onDismissed);
        }
        else
        {
            ShowPrivacyOptionsForm(onDismissed);
        }
    }

    public void ShowPrivacyOptionsForm(Action<ConsentFormError?> onDismissed)
    {
        // A set failure is reported without a dialog and leaves the stored answer as it was.
        if (Failure is not null)
        {
            AnswerLater(onDismissed);
            return;
        }

        SystemOverlay.ShowDialog(
            StandInText.Get("standin_ad_consent_title"),
            StandInText.Get("standin_ad_consent"),
            new DialogChoice(StandInText.Get("standin_deny"), () => Answer(false), Tone.Red) { IsCancel = true },
            new DialogChoice(StandInText.Get("standin_allow"), () => Answer(true)));

        void Answer(bool allowed)
        {
            // Stored before the callback, so that a caller who reads CanRequestAds there gets the
            // new answer.
            Remember(allowed);
            onDismissed(null);
        }
    }

    /// <summary>
    /// Failure is read when the posted action runs, not when it is queued, so a change in between
    /// counts.
    /// </summary>
    private void AnswerLater(Action<ConsentFormError?> callback) => Application.Post(() => callback(Failure));
}
