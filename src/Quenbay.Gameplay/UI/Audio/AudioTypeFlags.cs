namespace Quenbay.Gameplay.UI.Audio;

/// <summary>The kinds of sound that can be muted.</summary>
[Flags]
public enum AudioTypeFlags
{
    None = 0,
    SoundEffect = 1,
    Music = 2,
    All = 3,
}
