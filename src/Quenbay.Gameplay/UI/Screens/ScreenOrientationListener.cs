namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Tells whoever keeps to the safe area that the screen has turned or, for a window, been resized.</summary>
public static class ScreenOrientationListener
{
    public static event Action? OrientationChangedEvent
    {
        add => Screen.Resized += value;
        remove => Screen.Resized -= value;
    }
}
