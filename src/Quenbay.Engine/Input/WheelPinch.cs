/*
 * Turn opens a pinch and stores the requested zoom as a logarithm, Step pays it out over time, and
 * End closes the pinch, also when Step finds the wheel has rested for RestSeconds. Between pinches
 * _pinch is null, and Step and End do nothing.
 */
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Input;

/// <summary>Plays turns of the wheel out as one smooth two-finger pinch centred on the cursor.</summary>
internal sealed class WheelPinch
{
    private const float LogScalePerNotch = 0.16f;
    private const float ReleaseRate = 18;
    private const float RestSeconds = 0.25f;
    private const float StartDistance = 200;

    private PinchEventData? _pinch;
    private float _pendingLogScale;
    private float _restedSeconds;

    public void Turn(PointerEventData cursor)
    {
        var isStart = _pinch is null;
        if (isStart && FindOutermostHandler(cursor.CurrentRaycast.Target) is { } target)
        {
            _pinch = new PinchEventData(cursor.EventSystem) { Target = target, IsWheel = true, Pointers = 2, Distance = StartDistance };
        }

        if (_pinch is null)
        {
            return;
        }

        _pinch.Center = cursor.Position;
        _pinch.CenterWorld = cursor.CurrentRaycast.WorldPosition;
        // Logarithms add where scales multiply, so opposite notches cancel out; one notch is a
        // scale of about 1.17.
        _pendingLogScale += cursor.ScrollDelta * LogScalePerNotch;
        _restedSeconds = 0;
        // Sent only now so that the handler sees the centre already set.
        if (isStart)
        {
            PointerEvents.BeginPinch(_pinch);
        }
    }

    public void Step()
    {
        if (_pinch is null)
        {
            return;
        }

        // Takes a share that depends on elapsed time, not on the frame count: about 26% in a
        // sixtieth of a second.
        var logScale = _pendingLogScale * (1 - MathF.Exp(-ReleaseRate * Time.UnscaledDelta));
        _pendingLogScale -= logScale;
        _pinch.ScaleDelta = MathF.Exp(logScale);
        _pinch.Distance *= _pinch.ScaleDelta;
        PointerEvents.Pinch(_pinch);

        _restedSeconds += Time.UnscaledDelta;
        // By then only about 1% of the last turn is still pending, and End drops it.
        if (_restedSeconds >= RestSeconds)
        {
            End();
        }
    }

    public void End()
    {
        if (_pinch is not { } pinch)
        {
            return;
        }

        // Cleared before the handlers run, so a call to End from one of them returns at once.
        _pinch = null;
        _pendingLogScale = 0;
        pinch.Pointers = 0;
        pinch.ScaleDelta = 1;
        PointerEvents.EndPinch(pinch);
    }

    // The wheel zooms the whole view, also over a draggable object inside it.
    private static SceneObject? FindOutermostHandler(SceneObject? start)
    {
        var outermost = PointerEvents.FindHandler<IPinchHandler>(start);
        while (PointerEvents.FindHandler<IPinchHandler>(outermost?.Transform.Parent?.Owner) is { } outer)
        {
            outermost = outer;
        }

        return outermost;
    }
}
