/*
 * Turns text keys into finished strings at the moment of the call, so a string fetched earlier
 * does not follow a later change of language.
 */
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.StandIns;

/// <summary>The stand-ins' texts in the player's language.</summary>
internal static class StandInText
{
    public static string Get(string key) => Localization.Key(key).Translate();

    /// <summary>
    /// The argument is passed as a literal, not as a key to look up.
    /// </summary>
    public static string Get(string key, string argument) =>
        Localization.Format(Localization.Key(key), Localization.Literal(argument)).Translate();

    /// <summary>A dialog that only informs.</summary>
    public static void ShowNotice(string title, string message, Action? onClosed = null) =>
        SystemOverlay.ShowDialog(title, message, new DialogChoice(Get("ok"), onClosed) { IsCancel = true });
}
