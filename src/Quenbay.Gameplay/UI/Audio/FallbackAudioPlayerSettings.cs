namespace Quenbay.Gameplay.UI.Audio;

/// <summary>The player's last choice, kept in the preferences for the time before a model exists.</summary>
public sealed class FallbackAudioPlayerSettings : AudioPlayerSettings
{
    private const string MusicEnabledKey = "Music_Enabled";
    private const string SfxEnabledKey = "SFX_Enabled";

    public static bool MusicEnabledPref
    {
        get => Preferences.GetInt(MusicEnabledKey, 1) != 0;
        set => Preferences.SetInt(MusicEnabledKey, value ? 1 : 0);
    }

    public static bool SfxEnabledPref
    {
        get => Preferences.GetInt(SfxEnabledKey, 1) != 0;
        set => Preferences.SetInt(SfxEnabledKey, value ? 1 : 0);
    }

    public override bool MusicEnabled => MusicEnabledPref;

    public override bool SfxEnabled => SfxEnabledPref;
}
