namespace Quenbay.Gameplay.UI.Audio;

/// <summary>The scenes that have music of their own.</summary>
public enum MusicScene
{
    Welcome = 0,
    Game = 1,
}
