namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>The looks of the scrolling background behind full-screen popups.</summary>
public enum BackgroundStyleType
{
    Default = 0,
    Legendary = 1,
}
