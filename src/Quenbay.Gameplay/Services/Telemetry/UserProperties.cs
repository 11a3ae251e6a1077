/*
 * Sends the player's properties to Firebase and to QuessaAnalytics, and remembers what was sent to
 * each. The named setters end in SetUserProperty, which stores the text form under the key and
 * then sends the value. ForceSetAllUserProperties replays both memories, so a property that must
 * not come back has to leave its dictionary too. Both dictionaries are static and are emptied on a
 * process reset.
 */
using System.Globalization;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.Services.Telemetry.Sheet;

namespace Quenbay.Gameplay.Services.Telemetry;

/// <summary>The analytics properties of the player, remembered so that they can be sent again after the game was in the background.</summary>
[AnalyticsEventSheet]
public static class UserProperties
{
    /// <summary>
    /// Counted in characters of the text form. Longer Firebase values are cut, and A/B group texts
    /// are split into pieces of this length.
    /// </summary>
    public const int MaxUserPropertyValueLength = 36;
    public const int MaxMABAbGroupsUserProperties = 3;

    /// <summary>
    /// Holds values already cut to the Firebase limit, so the replay can send them as they are.
    /// </summary>
    private static readonly Dictionary<string, string> SentToService = [];
    /// <summary>
    /// Holds the text form, so the replay sends the string "5" where the first call passed the
    /// number 5.
    /// </summary>
    private static readonly Dictionary<string, string> SentToPackage = [];

    static UserProperties()
    {
        ProcessState.OnReset(SentToService.Clear);
        ProcessState.OnReset(SentToPackage.Clear);
    }

    public static void SetInstallId(string installId)
    {
        FirebaseManager.Analytics.SetUserId(installId);
        SetUserProperty("install_id", installId);
    }

    public static void SetAdjustId(string? adjustId) => SetUserProperty("adjust_id", adjustId);

    /// <summary>
    /// An empty key is a player the server no longer knows, after the account was deleted: the package keeps a property
    /// that is set empty, so the old key is taken out, or the next events would still name the deleted account.
    /// </summary>
    public static void SetHalvekId(string? userKey)
    {
        if (!string.IsNullOrEmpty(userKey))
        {
            SetUserProperty("halvek_id", userKey);
            return;
        }

        // Firebase still gets the empty value, with null written as "null". The package is skipped
        // here because its property is removed below instead of being set.
        SetUserProperty("halvek_id", userKey, sendToQuessa: false);
        // Without this the next ForceSetAllUserProperties would set the old key again.
        SentToPackage.Remove("halvek_id");
        QuessaAnalytics.RemoveUserProperty(QuessaUserPropertyType.User, "halvek_id");
    }

    public static void SetAdvertisingId(string? advertisingId) => SetUserProperty("advertising_id", advertisingId);

    public static void SetVendorId(string? idfv) => SetUserProperty("vendor_id", idfv);

    public static void SetCheaterFlag(int cheaterFlag) => SetUserProperty("cheater", cheaterFlag);

    public static void SetCheaterDeveloperUser(bool isDeveloper) => SetUserProperty("developer", isDeveloper);

    /// <summary>
    /// Three pieces of 36 characters leave room for 108 in all, under the keys abgroup_mab,
    /// abgroup_mab_1 and abgroup_mab_2.
    /// </summary>
    public static void SetMABAbGroupUserProperty(string abGroups) =>
        SetAbGroupUserProperty("abgroup_mab", abGroups, MaxMABAbGroupsUserProperties, appendFirstGroup: false);

    public static void SetTrackedTimeUserProperties(long timeOnline, long timeOffline)
    {
        SetUserProperty("time_online", timeOnline);
        SetUserProperty("time_offline", timeOffline);
    }

    public static void SetLevel(int level) => SetUserProperty("level", level);

    /// <summary>
    /// Remembers and sends one property, replacing any earlier value of the key. A value is
    /// remembered for a service only when it is also sent there, so one that is set while Firebase
    /// is unavailable does not join the Firebase replay.
    /// </summary>
    public static void SetUserProperty(string key, object? value, bool sendToFirebase = true, bool sendToQuessa = true)
    {
        if (sendToFirebase && FirebaseManager.IsAvailable)
        {
            SentToService[key] = ToFirebaseValue(value);
            FirebaseManager.Analytics.SetUserProperty(key, SentToService[key]);
        }

        if (sendToQuessa)
        {
            SentToPackage[key] = ToStringValue(value);
            // The package receives the value with its own type; only the remembered copy is text.
            QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.User, key, value);
        }
    }

    /// <summary>
    /// Replays the last value of each key and leaves both dictionaries unchanged. If Firebase was
    /// never available when a property was set, the first loop has nothing to send.
    /// </summary>
    public static void ForceSetAllUserProperties()
    {
        foreach (var (key, value) in SentToService)
        {
            FirebaseManager.Analytics.SetUserProperty(key, value);
        }

        foreach (var (key, value) in SentToPackage)
        {
            QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.User, key, value);
        }
    }

    /// <summary>
    /// Numbers are written in the invariant culture, so 1.5 stays "1.5" on a device that uses a
    /// decimal comma. Booleans are spelled out in lower case because bool.ToString would give
    /// "True". Null becomes the word "null", not an empty text.
    /// </summary>
    internal static string ToStringValue(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        int or long or float or double or decimal => ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string ToFirebaseValue(object? value)
    {
        var text = ToStringValue(value);
        // A text of exactly 36 characters passes whole; one of 40 is logged and loses its last
        // four.
        if (text.Length <= MaxUserPropertyValueLength)
        {
            return text;
        }

        Log.Error($"Firebase UserProperty value is too long!\nLength: {text.Length} > {MaxUserPropertyValueLength}.\nValue: {text}");
        return text[..MaxUserPropertyValueLength];
    }

    private static void SetAbGroupUserProperty(string baseKey, string abGroups, int maxUserProperties, bool appendFirstGroup)
    {
        // Cuts by length alone, so a group name can be split between two pieces. A text of 80
        // characters gives pieces of 36, 36 and 8, and an empty text gives none, so nothing is
        // sent.
        foreach (var (index, piece) in abGroups.Chunk(MaxUserPropertyValueLength).Select(letters => new string(letters)).Index())
        {
            if (index < maxUserProperties)
            {
                // The first piece takes the bare key unless appendFirstGroup is set, in which case
                // the numbering starts at _0.
                SetUserProperty(index == 0 && !appendFirstGroup ? baseKey : $"{baseKey}_{index}", piece);
            }
            else
            {
                // Logged once for each piece beyond the limit: with three properties, a text of
                // 120 characters loses its last 12.
                Log.Error($"Too many ab groups to fit into {maxUserProperties} user properties for {baseKey}. "
                    + $"Excess groups will not be tracked:\n{piece}");
            }
        }
    }
}
