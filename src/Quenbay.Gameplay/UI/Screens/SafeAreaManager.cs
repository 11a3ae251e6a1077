using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>The part of the screen that nothing hides.</summary>
public static class SafeAreaManager
{
    public static Rect GetSafeArea() => Screen.SafeArea;

    /// <summary>How far each edge of an area lies from the screen's, in pixels.</summary>
    internal static Padding InsetsOf(Rect area) => new(area.X, Screen.Width - area.XMax, Screen.Height - area.YMax, area.Y);
}
