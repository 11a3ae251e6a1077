/*
 * Passes clips from animation events to AudioManager with the volume and delay given at
 * construction, unless it has been switched off.
 */
namespace Quenbay.Gameplay.UI.Audio;

/// <summary>Lets an animation's timed events play sound effects.</summary>
public sealed class AnimationSfxTrigger(float delay = 0, float volumeScale = 1, float musicVolumeScale = 0.2f) : Component
{
    private bool _active = true;

    public void SetActive(bool active) => _active = active;

    public void TriggerSfx(Clip clip)
    {
        if (_active)
        {
            AudioManager.PlayClip(clip, playOneAtATime: false, volumeScale, delay);
        }
    }

    public void TriggerSfxWithoutMusic(Clip clip)
    {
        if (_active)
        {
            // The delay plays no part here: the sound starts at once, together with the lowering
            // of the music.
            AudioManager.PlayClipWithLowerMusicVolume(clip, playOneAtATime: false, volumeScale, musicVolumeScale);
        }
    }
}
