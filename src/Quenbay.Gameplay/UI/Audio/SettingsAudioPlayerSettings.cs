/*
 * Reads both choices live from the model's Settings and passes on its change events, from
 * construction until Release.
 */
using Quenbay.Gameplay.GameModel.Player;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>Follows the device's settings.</summary>
public sealed class SettingsAudioPlayerSettings : AudioPlayerSettings
{
    private readonly Settings _settings;

    public SettingsAudioPlayerSettings(Settings settings)
    {
        _settings = settings;
        _settings.SettingChangedEvent += OnSettingChanged;
    }

    public override bool MusicEnabled => _settings.MusicEnabled;

    public override bool SfxEnabled => _settings.SoundEffectsEnabled;

    /// <summary>
    /// Without this the model's event would keep holding this object and calling it after it had
    /// been replaced.
    /// </summary>
    public override void Release() => _settings.SettingChangedEvent -= OnSettingChanged;

    private void OnSettingChanged(SettingType type)
    {
        // Other settings don't affect sound, so they raise nothing.
        if (type is SettingType.Music or SettingType.SoundEffects)
        {
            FireSettingsChangedEvent();
        }
    }
}
