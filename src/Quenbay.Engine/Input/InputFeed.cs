using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Input;

/// <summary>Where a host reports raw input. Positions are pixels from the bottom left; the next frame picks the reports up.</summary>
public static class InputFeed
{
    static InputFeed() => ProcessState.OnReset(() => ClipboardReader = null);

    public static Func<string?>? ClipboardReader { get; set; }

    public static void TouchBegan(int fingerId, Vector2 position) => InputState.QueueTouch(new(fingerId, position, TouchPhase.Began));

    public static void TouchMoved(int fingerId, Vector2 position) => InputState.QueueTouch(new(fingerId, position, TouchPhase.Moved));

    public static void TouchEnded(int fingerId, Vector2 position) => InputState.QueueTouch(new(fingerId, position, TouchPhase.Ended));

    public static void MouseMoved(Vector2 position) => InputState.MousePosition = position;

    public static void MouseLeft() => InputState.MousePosition = null;

    /// <summary>Reports the wheel; positive notches turn away from the player, which zooms in or scrolls up.</summary>
    public static void Wheel(float notches, Vector2 position)
    {
        InputState.MousePosition = position;
        InputState.QueueWheel(notches);
    }

    /// <summary>Reports a key going down. Repeats of a held key may be reported too: only typing sees them.</summary>
    public static void KeyDown(Key key) => InputState.QueueKey(key, isDown: true);

    public static void KeyUp(Key key) => InputState.QueueKey(key, isDown: false);

    public static void Text(string text) => InputState.QueueText(text);
}
