/*
 * Sizes a touch area once per Initialize call, so a later change of the canvas scale needs another
 * call.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Enlarges its rectangle, the touch area of a small element, to a physical minimum size.</summary>
public sealed class DPTarget(RectTransform target) : UIComponent
{
    private const float ReferenceScreenDPI = 160;
    private const float MinimumDP = 48;
    private const float Multiplier = MinimumDP / ReferenceScreenDPI;

    public Vector2 MaxSize { get; init; } = new(80);

    public void Initialize(VorrCanvasScaler canvasScaler) => SetSize(canvasScaler.CanvasScaleFactor);

    public void Initialize(CanvasScaler canvasScaler) => SetSize(canvasScaler.ScaleFactor);

    private void SetSize(float scaleFactor)
    {
        // Pixels divided by the canvas scale give canvas units: at 320 DPI and scale 2, 320 * 0.3
        // / 2 = 48. The clamp keeps this between the target's own size and MaxSize.
        var size = VorrGameConstants.CurrentDPI * Multiplier / scaleFactor;
        RectTransform.SizeDelta = new Vector2(
            Mathf.Clamp(size, target.Rect.Width, MaxSize.X), Mathf.Clamp(size, target.Rect.Height, MaxSize.Y));
    }
}
