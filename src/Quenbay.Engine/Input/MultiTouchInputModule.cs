/*
 * Turns dragging fingers into one shared pinch, on top of the base class's pointer handling. Each
 * frame the base runs first, then every touch is tracked: a finger joins once its pointer is
 * dragging and leaves once it has no pointer. Joining or leaving measures the fingers afresh, and
 * the first and last finger begin and end the pinch. While any finger remains, a step compares
 * centre and distance with the previous measurement and sends the change. The wheel has its own
 * pinch, which touches end.
 */
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Input;

/// <summary>Adds pinch gestures to the pointer events: one or two dragging fingers, or the wheel.</summary>
public sealed class MultiTouchInputModule : PointerInputModule
{
    private const int MaxVelocityMeasurementCount = 3;
    private const float SmallestDistance = 1e-9f;
    private const float SmallestSquaredMove = 1e-10f;

    private readonly List<(Vector2 Position, double Time)> _velocityMeasurements = new(MaxVelocityMeasurementCount);
    private readonly Dictionary<int, PointerEventData> _dragPointers = [];
    private readonly WheelPinch _wheelPinch = new();
    private PinchEventData? _pinch;

    /// <summary>
    /// One object serves every finger pinch event, so a handler that keeps it sees later values.
    /// </summary>
    private PinchEventData Pinch => _pinch ??= new PinchEventData(EventSystem);

    public override void Process()
    {
        var touches = InputState.Touches;
        if (touches.Count > 0)
        {
            _wheelPinch.End();
        }

        base.Process();
        _wheelPinch.Step();
        for (var i = 0; i < touches.Count; i++)
        {
            Track(touches[i]);
        }

        if (Pinch.Pointers > 0)
        {
            StepPinch();
        }
    }

    protected override void OnUnhandledWheel(PointerEventData cursor) => _wheelPinch.Turn(cursor);

    private static SceneObject? PinchTargetOf(SceneObject? start) => PointerEvents.FindHandler<IPinchHandler>(start) ?? start;

    private void Track(Touch touch)
    {
        if (GetPointer(touch.FingerId) is not { } pointer)
        {
            if (_dragPointers.Remove(touch.FingerId))
            {
                OnFingerLeft();
            }

            return;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            // Only where no drag target is set does the pinch handler take its place.
            pointer.PointerDrag ??= PointerEvents.FindHandler<IPinchHandler>(pointer.CurrentRaycast.Target);
        }

        if (!pointer.Dragging)
        {
            return;
        }

        pointer.EligibleForClick = false;
        if (_dragPointers.TryAdd(touch.FingerId, pointer))
        {
            OnFingerJoined(pointer);
        }
    }

    private void OnFingerJoined(PointerEventData pointer)
    {
        // Without this, a second finger at x 100 beside one at x 0 would move the centre from 0 to
        // 50 and send that jump as movement.
        Rebase();
        Pinch.Velocity = Vector2.Zero;
        if (Pinch.Pointers == 1)
        {
            Pinch.Target = PinchTargetOf(pointer.PressRaycast.Target);
            PointerEvents.BeginPinch(Pinch);
        }
    }

    // The velocity keeps its last value, so that the end of the pinch can fling.
    private void OnFingerLeft()
    {
        Rebase();
        if (Pinch.Pointers == 0)
        {
            PointerEvents.EndPinch(Pinch);
        }
    }

    private void Rebase()
    {
        Pinch.Pointers = _dragPointers.Count;
        MeasureFingers();
        Pinch.Delta = Vector2.Zero;
        Pinch.ScaleDelta = 1;
        _velocityMeasurements.Clear();
    }

    private void MeasureFingers()
    {
        using var fingers = _dragPointers.Values.GetEnumerator();
        var first = fingers.MoveNext() ? fingers.Current : null;
        // A lone finger stands in for both, so the centre is its own position and the distance 0;
        // a third counts in Pointers but not here.
        var second = fingers.MoveNext() ? fingers.Current : first;
        if (first is null || second is null)
        {
            (Pinch.Center, Pinch.CenterWorld, Pinch.Distance) = (Vector2.Zero, Vector3.Zero, 0);
            return;
        }

        Pinch.Center = (first.Position + second.Position) / 2;
        Pinch.CenterWorld = (first.CurrentRaycast.WorldPosition + second.CurrentRaycast.WorldPosition) / 2;
        Pinch.Distance = Vector2.Distance(first.Position, second.Position);
    }

    private void StepPinch()
    {
        // Must be read before measuring, which overwrites both.
        var (previousCenter, previousDistance) = (Pinch.Center, Pinch.Distance);
        MeasureFingers();
        if (_velocityMeasurements.Count == MaxVelocityMeasurementCount)
        {
            _velocityMeasurements.RemoveAt(0);
        }

        _velocityMeasurements.Add((Pinch.Center, Time.UnscaledNow));

        // Measured on still frames too: fingers that stop before they lift must not fling.
        Pinch.Velocity = MeasureVelocity();
        var delta = Pinch.Center - previousCenter;
        if (delta.LengthSquared() < SmallestSquaredMove && Mathf.Approximately(Pinch.Distance, previousDistance))
        {
            return;
        }

        Pinch.Delta = delta;

        // The press may have been handed to another object since the pinch began.
        if (Pinch.Pointers == 1 && _dragPointers.TryGetValue(0, out var finger))
        {
            Pinch.Target = PinchTargetOf(finger.PointerDrag);
        }

        // A lone finger has distance 0, so its scale stays 1 and nothing is divided by zero; two
        // fingers going from 100 to 150 apart give 1.5.
        var hasScale = previousDistance > SmallestDistance && Pinch.Distance > SmallestDistance;
        Pinch.ScaleDelta = hasScale ? Pinch.Distance / previousDistance : 1;
        PointerEvents.Pinch(Pinch);
    }

    /// <summary>
    /// Averages over the kept measurements: x of 0, 10 and 30 at 0, 0.1 and 0.2 seconds gives 150
    /// pixels a second. A single measurement spans no time and gives zero.
    /// </summary>
    private Vector2 MeasureVelocity()
    {
        var (oldest, newest) = (_velocityMeasurements[0], _velocityMeasurements[^1]);
        var seconds = (float)(newest.Time - oldest.Time);
        return seconds > 0 ? (newest.Position - oldest.Position) / seconds : Vector2.Zero;
    }
}
