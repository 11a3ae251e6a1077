/*
 * Recomputes a layout group's padding from the safe area's insets on enabling and on every screen
 * resize. The padding stays as last set when the component is disabled.
 */
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Adds the screen's unsafe bands to the chosen sides of a layout group's padding.</summary>
public sealed class SafeAreaSpacing(LayoutGroup layoutGroup, Padding padding) : Component
{
    public bool Left { get; init; }

    public bool Right { get; init; }

    public bool Top { get; init; }

    public bool Bottom { get; init; }

    protected override void OnEnable()
    {
        ScreenOrientationListener.OrientationChangedEvent += SetSize;
        SetSize();
    }

    protected override void OnDisable() => ScreenOrientationListener.OrientationChangedEvent -= SetSize;

    /// <summary>
    /// Drops the fraction of a pixel, so 44.7 becomes 44; an unwanted side adds nothing.
    /// </summary>
    private static float Band(bool wanted, float pixels) => wanted ? MathF.Truncate(pixels) : 0;

    private void SetSize()
    {
        var insets = SafeAreaManager.InsetsOf(SafeAreaManager.GetSafeArea());
        // Starts from the constructor's padding, not the group's current one, so repeated calls do
        // not pile up.
        layoutGroup.Padding = padding + new Padding(
            Band(Left, insets.Left), Band(Right, insets.Right), Band(Top, insets.Top), Band(Bottom, insets.Bottom));
    }
}
