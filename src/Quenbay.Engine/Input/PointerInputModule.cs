/*
 * Each call to Process takes the current touches and cursor from InputState, raycasts their
 * positions and tells the objects found through PointerEvents. A finger has its own
 * PointerEventData in _pointers from Began to Ended, while the cursor keeps one record in _hover
 * and counts only when there are no touches. The order within a pointer's turn matters: MoveTo
 * refreshes the position and the raycast, UpdateHovered sends exits and enters, and only then do
 * Press, Drag, Release or the scroll events read that state.
 */
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>Turns touches, the cursor and the wheel into press, release, click, drag, enter, exit and scroll events.</summary>
public class PointerInputModule : Component
{
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    /// <summary>
    /// Scratch list shared by all pointers; its contents only mean something during one
    /// UpdateHovered call.
    /// </summary>
    private readonly List<SceneObject> _underPointer = [];
    private PointerEventData? _hover;

    protected EventSystem EventSystem => Owner.Get<EventSystem>() ?? EventSystem.Current;

    /// <summary>
    /// Gives null for an unknown finger, and already during the release events, because
    /// ProcessTouch removes the record before it calls Release.
    /// </summary>
    public PointerEventData? GetPointer(int fingerId) => _pointers.GetValueOrDefault(fingerId);

    public virtual void Process()
    {
        var touches = InputState.Touches;
        // Any touch turns the cursor position into null, so objects under the cursor get their
        // exit events.
        ProcessCursor(touches.Count == 0 ? InputState.MousePosition : null);
        for (var i = 0; i < touches.Count; i++)
        {
            ProcessTouch(touches[i]);
        }
    }

    /// <summary>Called when the wheel turns over something that does not scroll.</summary>
    protected virtual void OnUnhandledWheel(PointerEventData cursor)
    {
    }

    private void ProcessCursor(Vector2? position)
    {
        _hover ??= new PointerEventData(EventSystem, PointerEventData.HoverPointerId);
        if (position is null)
        {
            UpdateHovered(_hover, null);
            return;
        }

        MoveTo(_hover, position.Value);
        UpdateHovered(_hover, _hover.CurrentRaycast.Target);
        _hover.ScrollDelta = InputState.Wheel;
        if (_hover.ScrollDelta == 0)
        {
            return;
        }

        if (PointerEvents.FindHandler<IScrollHandler>(_hover.CurrentRaycast.Target) is { } scroller)
        {
            PointerEvents.Send(scroller, _hover, static (IScrollHandler handler, PointerEventData data) => handler.OnScroll(data));
        }
        else
        {
            OnUnhandledWheel(_hover);
        }
    }

    private void ProcessTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            // Starting at the touch position makes the first Delta zero in MoveTo instead of a
            // jump from the origin.
            _pointers[touch.FingerId] = new PointerEventData(EventSystem, touch.FingerId) { Position = touch.Position };
        }

        // A finger whose Began did not come through here has no record, and its later phases are
        // ignored.
        if (!_pointers.TryGetValue(touch.FingerId, out var pointer))
        {
            return;
        }

        MoveTo(pointer, touch.Position);
        UpdateHovered(pointer, pointer.CurrentRaycast.Target);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(pointer);
                break;
            case TouchPhase.Ended:
                _pointers.Remove(touch.FingerId);
                Release(pointer);
                UpdateHovered(pointer, null);
                break;
            // Moved and Stationary both land here; Drag itself drops a finger with no movement.
            default:
                Drag(pointer);
                break;
        }
    }

    private static void MoveTo(PointerEventData pointer, Vector2 position)
    {
        // Must come before Position is overwritten, since it needs the previous one.
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.CurrentRaycast = Raycaster.RaycastAll(position);
    }

    private static void Press(PointerEventData pointer)
    {
        var hit = pointer.CurrentRaycast.Target;
        pointer.PressPosition = pointer.Position;
        pointer.PressRaycast = pointer.CurrentRaycast;
        pointer.EligibleForClick = true;
        // An object that handles only clicks still becomes PointerPress, so it gets the release if
        // it handles that too.
        pointer.PointerPress = PointerEvents.FindHandler<IPointerDownHandler>(hit) ?? PointerEvents.FindHandler<IPointerClickHandler>(hit);
        pointer.PointerDrag = PointerEvents.FindHandler<IDragHandler>(hit);
        pointer.EventSystem.RaisePressed(pointer);
        PointerEvents.Send(
            pointer.PointerPress, pointer, static (IPointerDownHandler handler, PointerEventData data) => handler.OnPointerDown(data));
    }

    private static void Drag(PointerEventData pointer)
    {
        if (pointer.PointerDrag is null || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        if (!pointer.Dragging)
        {
            // Measured from the press, not from the last call, so slow movement adds up: with a
            // threshold of 10, steps of 4 pixels start the drag at the third, at 12.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < pointer.EventSystem.PixelDragThreshold)
            {
                return;
            }

            pointer.Dragging = true;
            PointerEvents.Send(
                pointer.PointerDrag, pointer, static (IBeginDragHandler handler, PointerEventData data) => handler.OnBeginDrag(data));
        }

        // A button inside a list lets go as soon as the list starts to move.
        if (pointer.PointerPress != pointer.PointerDrag)
        {
            // Goes first because it sends to PointerPress. On later moves that is null, so this
            // branch repeats without calling a handler.
            SendUp(pointer);
            pointer.PointerPress = null;
            pointer.EligibleForClick = false;
        }

        PointerEvents.Send(pointer.PointerDrag, pointer, static (IDragHandler handler, PointerEventData data) => handler.OnDrag(data));
    }

    private static void Release(PointerEventData pointer)
    {
        SendUp(pointer);
        var clicked = PointerEvents.FindHandler<IPointerClickHandler>(pointer.CurrentRaycast.Target);
        // Compares click handlers rather than the objects hit, so pressing a button's label and
        // releasing on its icon still clicks the button. If neither hit has a handler, both sides
        // are null and Send does nothing.
        if (pointer.EligibleForClick && clicked == PointerEvents.FindHandler<IPointerClickHandler>(pointer.PressRaycast.Target))
        {
            PointerEvents.Send(clicked, pointer, static (IPointerClickHandler handler, PointerEventData data) => handler.OnPointerClick(data));
        }

        // Dragging is cleared only at the end, so the up and click handlers can still tell that a
        // drag was under way.
        if (pointer.Dragging)
        {
            PointerEvents.Send(
                pointer.PointerDrag, pointer, static (IEndDragHandler handler, PointerEventData data) => handler.OnEndDrag(data));
        }

        pointer.PointerPress = pointer.PointerDrag = null;
        pointer.Dragging = pointer.EligibleForClick = false;
    }

    private static void SendUp(PointerEventData pointer) =>
        PointerEvents.Send(
            pointer.PointerPress, pointer, static (IPointerUpHandler handler, PointerEventData data) => handler.OnPointerUp(data));

    /// <summary>
    /// Compares the new chain of parents with the old one. Moving from one button to its neighbour
    /// in the same panel sends an exit and an enter to the buttons and nothing to the panel.
    /// </summary>
    private void UpdateHovered(PointerEventData pointer, SceneObject? target)
    {
        _underPointer.Clear();
        for (var current = target; current is not null; current = current.Transform.Parent?.Owner)
        {
            _underPointer.Add(current);
        }

        foreach (var left in pointer.Hovered)
        {
            if (!_underPointer.Contains(left))
            {
                PointerEvents.Send(left, pointer, static (IPointerExitHandler handler, PointerEventData data) => handler.OnPointerExit(data));
            }
        }

        foreach (var entered in _underPointer)
        {
            if (!pointer.Hovered.Contains(entered))
            {
                PointerEvents.Send(
                    entered, pointer, static (IPointerEnterHandler handler, PointerEventData data) => handler.OnPointerEnter(data));
            }
        }

        // Copies the chain, as the next pointer reuses the scratch list.
        pointer.Hovered.Clear();
        pointer.Hovered.AddRange(_underPointer);
    }
}
