namespace Quenbay.Engine.Input;

/// <summary>The keys that the engine knows. A host maps its paste shortcut to <see cref="Paste"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
