using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>The record of one finger or of the hovering cursor, kept from press to release and handed to every pointer handler.</summary>
public sealed class PointerEventData(EventSystem eventSystem, int pointerId) : BaseEventData(eventSystem)
{
    public const int HoverPointerId = -1;

    public int PointerId { get; } = pointerId;

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches, for scroll handlers.</summary>
    public float ScrollDelta { get; set; }

    public RaycastHit CurrentRaycast { get; set; }

    public RaycastHit PressRaycast { get; set; }

    /// <summary>The object that receives the release and may receive the click.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    /// <summary>The object under the pointer and its parents, innermost first.</summary>
    internal List<SceneObject> Hovered { get; } = [];

    /// <summary>Gives a press in progress to the object now under the pointer, which then gets its drags and its release.</summary>
    public void HandOverToCurrentHit()
    {
        PointerPress = PointerDrag = CurrentRaycast.Target;
        PressRaycast = CurrentRaycast;
    }
}
