namespace Quenbay.Engine.Objects;

/// <summary>The callbacks that the engine sends to a component.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Focus,
    Quit,
}
