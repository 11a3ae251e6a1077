/*
 * Keeps flags as the integers 1 and 0 in Preferences, and passes a flag's default through the same
 * conversion on reading.
 */
namespace Quenbay.Gameplay.Services;

/// <summary>Numbers and flags in the preference store.</summary>
public static class PlayerProjectPrefs
{
    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public static void SetBool(string key, bool value) => SetInt(key, ToInt(value));

    public static bool GetBool(string key, bool defaultValue) => ToBool(GetInt(key, ToInt(defaultValue)));

    public static int ToInt(bool value) => value ? 1 : 0;

    /// <summary>
    /// Zero and negative numbers are false: a stored -1 reads as false, 2 as true.
    /// </summary>
    public static bool ToBool(int value) => value > 0;
}
