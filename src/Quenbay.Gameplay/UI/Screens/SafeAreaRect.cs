/*
 * Turns the safe area's pixel insets into anchors, on enabling and again whenever the screen is
 * resized. Toggle(false) spreads the rectangle over the whole screen, but only until the next
 * refit.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Anchors its rectangle to the screen's safe area.</summary>
public sealed class SafeAreaRect : UIComponent
{
    public bool Horizontal { get; init; } = true;

    public bool Vertical { get; init; } = true;

    /// <summary>How many pixels the rectangle may reach into each unsafe band.</summary>
    public Padding Margins { get; init; }

    public void Toggle(bool active) => FitTo(active ? SafeAreaManager.GetSafeArea() : new Rect(Vector2.Zero, Screen.Size));

    protected override void OnEnable()
    {
        ScreenOrientationListener.OrientationChangedEvent += Refit;
        Refit();
    }

    protected override void OnDisable() => ScreenOrientationListener.OrientationChangedEvent -= Refit;

    private void Refit() => Toggle(true);

    private void FitTo(Rect area)
    {
        var insets = SafeAreaManager.InsetsOf(area);
        // A switched-off axis gets factor 0, which leaves its anchors at 0 and 1, the full screen.
        var axes = new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0) / Screen.Size;
        var low = new Vector2(insets.Left - Margins.Left, insets.Bottom - Margins.Bottom);
        var high = new Vector2(insets.Right - Margins.Right, insets.Top - Margins.Top);
        // With a left inset of 100, a margin of 20 and a width of 2000, the anchor is 80 / 2000 =
        // 0.04. A margin wider than the band stops at the screen's edge.
        RectTransform.AnchorMin = Vector2.Max(low, Vector2.Zero) * axes;
        RectTransform.AnchorMax = Vector2.One - (Vector2.Max(high, Vector2.Zero) * axes);
    }
}
