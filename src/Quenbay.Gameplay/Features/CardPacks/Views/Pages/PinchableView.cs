/*
 * Keeps the scale of one area between two limits and resizes the area to match. CalculateMinZoom
 * sets the limits from the laid-out sizes, so it should run again when those sizes change. Pinch,
 * wheel, SetZoom and the timed zoom all end in SetScale, which clamps to the limits.
 */
using System.Collections;
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>Zooms an area with a pinch or the wheel, between showing the whole width of its content and one page.</summary>
public sealed class PinchableView(RectTransform parentTransform, RectTransform transformToScale, RectTransform contentTransform)
    : Component, IPinchHandler
{
    private const float WheelZoomPerNotch = 0.16f;

    private readonly float _deltaScaleMultiplier = 1;
    private bool _pinchingEnabled = true;
    private Routine? _zoomRoutine;

    public float MinScale { get; private set; } = 0.4f;

    public float MaxScale { get; private set; } = 1;

    public float Scale => transformToScale.LocalScale.X;

    private Vector2 VisibleSize => parentTransform.Rect.Size;

    public void CalculateMinZoom(Vector2 itemSize)
    {
        ForceLayout();
        var visible = VisibleSize;
        MinScale = contentTransform.Rect.Width > 0 ? visible.X / contentTransform.Rect.Width : 1;
        // With 1600 x 900 visible, content 3200 wide and an item of 1500 x 1400, the minimum is
        // 0.5 and the maximum the smaller of 1.07 and 1.29. The maximum is never let below the
        // minimum, as Math.Clamp throws on reversed limits.
        MaxScale = Math.Max(MinScale, Math.Min(visible.X / itemSize.X, 2 * visible.Y / itemSize.Y));
    }

    public void SetZoom(float scale)
    {
        ForceLayout();
        SetScale(scale);
    }

    /// <summary>Scales the area and grows it by as much, so that it still covers what is visible.</summary>
    public void SetScale(float scale)
    {
        ForceLayout();
        scale = Math.Clamp(scale, MinScale, MaxScale);
        transformToScale.LocalScale = new Vector3(scale, scale, 1);
        // Makes up for the scale: at 0.5 the delta is one whole visible size more, at 1 it is
        // zero, at 2 it is half a visible size less.
        transformToScale.SizeDelta = -(1 - (1 / scale)) * VisibleSize;
    }

    public void ZoomOverTime(float toScale, float duration)
    {
        // Two zooms running at once would both set the scale each frame.
        StopRoutine(_zoomRoutine);
        _zoomRoutine = StartRoutine(Zoom(Scale, toScale, duration));
    }

    /// <summary>
    /// Sets the state rather than flipping it, and holds back only pinch and wheel; zooms started
    /// by code still work.
    /// </summary>
    public void TogglePinching(bool enabled) => _pinchingEnabled = enabled;

    public void OnPinch(PinchEventData eventData)
    {
        if (_pinchingEnabled)
        {
            SetScale(Math.Clamp(Scale - (_deltaScaleMultiplier * (1 - eventData.ScaleDelta)), MinScale, MaxScale));
        }
    }

    /// <summary>The wheel over the pages zooms them, as a pinch does on a touch screen.</summary>
    public void OnWheel(float notches)
    {
        if (_pinchingEnabled)
        {
            // Multiplies rather than adds, so one notch in and one notch out cancel each other
            // unless a limit was reached.
            SetScale(Scale * MathF.Exp(notches * WheelZoomPerNotch));
        }
    }

    private static void ForceLayout()
    {
        if (!LayoutSystem.IsRebuilding)
        {
            LayoutSystem.ForceUpdate();
        }
    }

    private IEnumerator Zoom(float from, float to, float duration)
    {
        var left = duration;
        while (true)
        {
            // Ends on the exact target, and catches a zero duration before it is used as a
            // divisor.
            if (left <= 0 || duration <= 0)
            {
                SetScale(to);
                yield break;
            }

            SetScale(from + ((to - from) * Math.Clamp((duration - left) / duration, 0, 1)));
            yield return null;
            left -= Time.Delta;
        }
    }
}
