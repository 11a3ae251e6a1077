using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>Routes the frame's input to scene objects. The one enabled last is in charge; without any, a plain one is made.</summary>
public class EventSystem : Component
{
    private static readonly List<EventSystem> Systems = [];
    private PointerInputModule? _module;

    static EventSystem() => ProcessState.OnReset(Systems.Clear);

    public static EventSystem Current => Systems.Count > 0 ? Systems[^1] : CreateDefault();

    /// <summary>How far a finger travels, in pixels, before its press becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 5;

    public PointerInputModule Module => _module ??= Owner.Get<PointerInputModule>() ?? Owner.Add<MultiTouchInputModule>();

    /// <summary>Raised for every press, before any handler hears of it.</summary>
    public event Action<PointerEventData>? Pressed;

    internal static void ProcessFrame()
    {
        InputState.BeginFrame();
        if (Systems.Count > 0 || InputState.Touches.Count > 0 || InputState.MousePosition is not null)
        {
            Current.Module.Process();
        }
    }

    internal void RaisePressed(PointerEventData pointer) => Pressed?.Invoke(pointer);

    protected override void OnEnable() => Systems.Add(this);

    protected override void OnDisable() => Systems.Remove(this);

    private static EventSystem CreateDefault()
    {
        var owner = new SceneObject(nameof(EventSystem));
        owner.KeepAcrossScenes();
        return owner.Add<EventSystem>();
    }
}
