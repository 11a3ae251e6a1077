/*
 * Holds the title and game music sources and decides which is active and whether it may sound.
 * PlayMusic picks the source, and OnSettingsChanged fades it in or out by the current settings,
 * both then and on each later change event. The sources do the actual fading and ignore requests
 * that match their state.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>Crosses between the title music and the game music, and keeps the game music on the focussed island's tune.</summary>
public sealed class MusicPlayer(MusicAudioSource gameMusicAudioSource, MusicAudioSource welcomeMusicAudioSource) : Component
{
    private const float IslandSwapDuration = 0.5f;

    private AudioPlayerSettings? _audioPlayerSettings;
    private MusicAudioSource? _activeMusicAudioSource;
    /// <summary>
    /// The lasting volume, handed to whichever source is faded in next.
    /// </summary>
    private float _currentVolume = 1;

    private bool MusicEnabled => _audioPlayerSettings is { MusicEnabled: true };

    public void Initialize(AudioPlayerSettings settings)
    {
        // Drops the old subscription first, so the player listens to one settings object at a
        // time.
        Deinitialize();
        _audioPlayerSettings = settings;
        _audioPlayerSettings.SettingsChangedEvent += OnSettingsChanged;
    }

    public void Deinitialize()
    {
        _audioPlayerSettings?.SettingsChangedEvent -= OnSettingsChanged;
        _audioPlayerSettings = null;
    }

    public void PlayMusic(MusicScene musicScene)
    {
        var source = GetMusicAudioSourceForScene(musicScene);
        if (source != _activeMusicAudioSource)
        {
            _activeMusicAudioSource?.FadeOut();
            _activeMusicAudioSource = source;
            // The new source is recorded even when music is off, so switching it on later starts
            // the right one.
            OnSettingsChanged();
        }
    }

    /// <summary>
    /// Acts on the game source even while the title plays: a stopped source takes the clip at once
    /// and has it ready for its next fade-in. An origin without audio leaves the tune as it is.
    /// </summary>
    public void SetIslandMusic(GameOrigin gameOrigin)
    {
        if (GameOriginAssetCollection.GetAsset(gameOrigin)?.IslandAudio is { } music)
        {
            gameMusicAudioSource.SetAudioClip(music, IslandSwapDuration);
        }
    }

    /// <summary>Changes the volume for the given seconds, or for good when there are none.</summary>
    public void SetVolume(float volume, float duration)
    {
        if (_activeMusicAudioSource is null)
        {
            return;
        }

        // A temporary change isn't recorded, so a scene change during it fades in at the lasting
        // volume.
        if (duration <= 0)
        {
            _currentVolume = volume;
        }

        _activeMusicAudioSource.SetVolume(volume, duration);
    }

    protected override void OnDestroy() => Deinitialize();

    private MusicAudioSource GetMusicAudioSourceForScene(MusicScene musicScene)
    {
        if (!Enum.IsDefined(musicScene))
        {
            Log.Error($"Cannot determine music clip for {nameof(MusicScene)}: {musicScene}");
        }

        // An undefined scene is logged above and then gets the game music.
        return musicScene == MusicScene.Welcome ? welcomeMusicAudioSource : gameMusicAudioSource;
    }

    /// <summary>
    /// Also runs when only sound effects were switched; the source then ignores the repeated fade.
    /// </summary>
    private void OnSettingsChanged()
    {
        if (MusicEnabled)
        {
            _activeMusicAudioSource?.FadeIn(_currentVolume);
        }
        else
        {
            _activeMusicAudioSource?.FadeOut();
        }
    }
}
