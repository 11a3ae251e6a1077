using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Input;

/// <summary>The touches, wheel and keys of the current frame.</summary>
public static class InputState
{
    private static readonly Queue<Touch> PendingTouches = [];
    private static readonly List<Touch> CurrentTouches = [];
    private static readonly List<Keystroke> PendingKeystrokes = [];
    private static readonly List<Keystroke> CurrentKeystrokes = [];
    private static int _heldKeys;
    private static int _pendingKeys;
    private static int _pressedKeys;
    private static float _pendingWheel;

    static InputState() => ProcessState.OnReset(Reset);

    /// <summary>The fingers on the screen, including those lifted this frame.</summary>
    public static IReadOnlyList<Touch> Touches => CurrentTouches;

    public static IReadOnlyList<Keystroke> Keystrokes => CurrentKeystrokes;

    /// <summary>Where the cursor is, or null while it is outside the window.</summary>
    public static Vector2? MousePosition { get; internal set; }

    public static float Wheel { get; private set; }

    /// <summary>True while a text field has the keyboard, so the host should deliver typed text.</summary>
    public static bool WantsText { get; internal set; }

    public static bool WasKeyPressed(Key key) => (_pressedKeys & Bit(key)) != 0;

    /// <summary>Takes this frame's press of a key, so that nobody who asks later reacts to it as well.</summary>
    public static bool ConsumeKey(Key key)
    {
        var wasPressed = WasKeyPressed(key);
        _pressedKeys &= ~Bit(key);
        return wasPressed;
    }

    internal static void QueueTouch(Touch touch) => PendingTouches.Enqueue(touch);

    internal static void QueueWheel(float notches) => _pendingWheel += notches;

    internal static void QueueText(string text) => PendingKeystrokes.Add(new Keystroke(text, default));

    internal static void QueueKey(Key key, bool isDown)
    {
        if (!isDown)
        {
            _heldKeys &= ~Bit(key);
            return;
        }

        _pendingKeys |= Bit(key) & ~_heldKeys;
        _heldKeys |= Bit(key);
        PendingKeystrokes.Add(new Keystroke(null, key));
    }

    internal static void BeginFrame()
    {
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
        (_pressedKeys, _pendingKeys) = (_pendingKeys, 0);
        CurrentKeystrokes.Clear();
        CurrentKeystrokes.AddRange(PendingKeystrokes);
        PendingKeystrokes.Clear();

        CurrentTouches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < CurrentTouches.Count; i++)
        {
            CurrentTouches[i] = CurrentTouches[i] with { Phase = TouchPhase.Stationary };
        }

        while (PendingTouches.TryPeek(out var touch) && TryApply(touch))
        {
            PendingTouches.Dequeue();
        }
    }

    // A finger shows one phase a frame, so a click quicker than a frame still begins in one frame and ends in the next.
    private static bool TryApply(Touch touch)
    {
        var index = CurrentTouches.Count - 1;
        while (index >= 0 && CurrentTouches[index].FingerId != touch.FingerId)
        {
            index--;
        }

        if (index < 0)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                CurrentTouches.Add(touch);
            }

            return true;
        }

        var shown = CurrentTouches[index].Phase;
        var continuesMove = shown == TouchPhase.Moved && touch.Phase == TouchPhase.Moved;
        if (shown != TouchPhase.Stationary && !continuesMove)
        {
            return false;
        }

        // A finger that begins twice lost its release, for instance outside the window: end it first.
        var lostRelease = touch.Phase == TouchPhase.Began;
        CurrentTouches[index] = lostRelease ? CurrentTouches[index] with { Phase = TouchPhase.Ended } : touch;
        return !lostRelease;
    }

    private static int Bit(Key key) => 1 << (int)key;

    private static void Reset()
    {
        PendingTouches.Clear();
        CurrentTouches.Clear();
        PendingKeystrokes.Clear();
        CurrentKeystrokes.Clear();
        _heldKeys = _pendingKeys = _pressedKeys = 0;
        _pendingWheel = Wheel = 0;
        MousePosition = null;
        WantsText = false;
    }
}
