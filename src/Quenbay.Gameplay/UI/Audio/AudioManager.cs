/*
 * Gives the rest of the game static calls for sound and passes them to one SoundEffectPlayer and
 * one MusicPlayer. Create builds all of these on a single scene object, and OnCreate starts them
 * on the stored preferences until Initialize supplies a model's settings. Both players share the
 * current AudioPlayerSettings, which this class owns and releases. Clips are looked up here, so
 * the players receive actual sounds.
 */
using Quenbay.Engine.Audio;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>The game's music and sound effects. Without an instance its operations do nothing.</summary>
public sealed class AudioManager(SoundEffectPlayer soundEffectPlayer, MusicPlayer musicPlayer) : StaticBehaviour<AudioManager>
{
    private readonly SoundEffectPlayer _soundEffectPlayer = soundEffectPlayer;
    private readonly MusicPlayer _musicPlayer = musicPlayer;
    /// <summary>
    /// Null until OnCreate runs; replaced only through UseSettings, which releases the old one.
    /// </summary>
    private AudioPlayerSettings? _audioPlayerSettings;

    /// <summary>Makes the one manager, which outlives every scene.</summary>
    public static AudioManager Create()
    {
        var owner = new SceneObject(nameof(AudioManager));
        owner.KeepAcrossScenes();
        var effects = owner.Add(new SoundEffectPlayer(owner.Add<AudioSource>()));
        return owner.Add(new AudioManager(effects, owner.Add(new MusicPlayer(Music("music_game"), Music("music_title")))));

        // Starts at volume 0 so that the first fade-in rises from silence.
        MusicAudioSource Music(string name) =>
            owner.Add(new MusicAudioSource(owner.Add(new AudioSource { Clip = AudioClip.Find(name), Loop = true, Volume = 0 })));
    }

    /// <summary>Follows the given settings from now on, or the preferences when there are none.</summary>
    public static void Initialize(Settings? settings) => Instance?.UseSettings(settings);

    public static void PlayMusic(MusicScene musicScene) => Instance?._musicPlayer.PlayMusic(musicScene);

    public static void SetFocussedIsland(GameOrigin gameOrigin)
    {
        // AnyOrNone names no island, so the tune already set stays.
        if (gameOrigin != GameOrigin.AnyOrNone)
        {
            Instance?._musicPlayer.SetIslandMusic(gameOrigin);
        }
    }

    /// <summary>
    /// With no instance the arguments aren't evaluated either, so a missing clip isn't looked up or
    /// reported.
    /// </summary>
    public static void PlayClip(Clip clip, bool playOneAtATime = false, float volumeScale = 1, float delay = 0) =>
        Instance?._soundEffectPlayer.PlayClip(AudioAssetCollection.GetAsset(clip), playOneAtATime, volumeScale, delay);

    public static void PlayClipWithLowerMusicVolume(Clip clip, bool playOneAtATime = false, float volumeScale = 1, float musicVolumeScale = 0.2f)
    {
        if (IsAvailable && AudioAssetCollection.GetAsset(clip) is { } sound)
        {
            Instance._soundEffectPlayer.PlayClip(sound, playOneAtATime, volumeScale, delay: 0);
            // The sound's own length is the time for which the music is lowered, so it comes back
            // by itself.
            Instance._musicPlayer.SetVolume(musicVolumeScale, sound.Length);
        }
    }

    /// <summary>
    /// Muted music goes on running at volume 0 instead of stopping, so Unmute brings it back at the
    /// point it has reached.
    /// </summary>
    public static void Mute(AudioTypeFlags audioTypeFlags) => Instance?.SetVolume(audioTypeFlags, 0);

    public static void Unmute() => Instance?.SetVolume(AudioTypeFlags.All, 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        UseSettings(null);
    }

    protected override void OnDestroy()
    {
        _audioPlayerSettings?.Release();
        base.OnDestroy();
    }

    private void UseSettings(Settings? settings)
    {
        // Release comes first so that the old object stops listening to its model before the
        // reference to it is lost. Both players must then get the same new object, or music and
        // effects would follow different settings.
        _audioPlayerSettings?.Release();
        _audioPlayerSettings = settings is null ? new FallbackAudioPlayerSettings() : new SettingsAudioPlayerSettings(settings);
        _musicPlayer.Initialize(_audioPlayerSettings);
        _soundEffectPlayer.Initialize(_audioPlayerSettings);
    }

    /// <summary>
    /// All is both flags together (1 + 2 = 3), so it passes both tests. A duration of 0 makes the
    /// music's change last.
    /// </summary>
    private void SetVolume(AudioTypeFlags types, float volume)
    {
        if (types.HasFlag(AudioTypeFlags.Music))
        {
            _musicPlayer.SetVolume(volume, duration: 0);
        }

        if (types.HasFlag(AudioTypeFlags.SoundEffect))
        {
            _soundEffectPlayer.SetVolume(volume);
        }
    }
}
