/*
 * Hides from the players where the on/off choices are stored; subclasses supply the values and
 * announce changes.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>Says whether music and effects are on.</summary>
public abstract class AudioPlayerSettings
{
    public delegate void SettingsChangedEventHandler();

    public event SettingsChangedEventHandler? SettingsChangedEvent;

    public abstract bool MusicEnabled { get; }

    public abstract bool SfxEnabled { get; }

    /// <summary>
    /// Only a subclass that subscribes to something has work to do here.
    /// </summary>
    public virtual void Release()
    {
    }

    /// <summary>
    /// Needed because C# lets only the declaring class raise an event.
    /// </summary>
    protected void FireSettingsChangedEvent() => SettingsChangedEvent?.Invoke();
}
