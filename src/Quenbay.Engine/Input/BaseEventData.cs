namespace Quenbay.Engine.Input;

/// <summary>What every routed input event carries.</summary>
public abstract class BaseEventData(EventSystem eventSystem)
{
    public EventSystem EventSystem { get; } = eventSystem;

    public bool Used { get; set; }
}
