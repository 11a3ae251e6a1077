using Quenbay.Engine.Input;

namespace Quenbay.Testing;

/// <summary>Plays a host's input as a player would, frame by frame. Points are screen pixels from the bottom left.</summary>
public static class Gestures
{
    private const int Finger = 0;

    public static void PressAt(this HeadlessHost host, Vector2 point)
    {
        InputFeed.TouchBegan(Finger, point);
        host.Step();
    }

    public static void MoveTo(this HeadlessHost host, Vector2 point)
    {
        InputFeed.TouchMoved(Finger, point);
        host.Step();
    }

    public static void ReleaseAt(this HeadlessHost host, Vector2 point)
    {
        InputFeed.TouchEnded(Finger, point);
        host.Step();
    }

    public static void Click(this HeadlessHost host, Vector2 point, double holdSeconds = 0)
    {
        host.PressAt(point);
        host.Advance(TimeSpan.FromSeconds(holdSeconds));
        host.ReleaseAt(point);
    }

    /// <summary>Presses and lets go before the next frame, as a trackpad tap or a quick mouse click does.</summary>
    public static void Tap(this HeadlessHost host, Vector2 point)
    {
        InputFeed.TouchBegan(Finger, point);
        InputFeed.TouchEnded(Finger, point);
        host.Step(2);
    }

    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 12)
    {
        host.PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        host.ReleaseAt(to);
    }

    /// <summary>Two fingers either side of <paramref name="middle"/> move from one distance from it to another, and lift.</summary>
    public static void Pinch(this HeadlessHost host, Vector2 middle, float fromDistance, float toDistance, int frames = 12)
    {
        const int OtherFinger = Finger + 1;
        var apart = new Vector2(fromDistance, 0);
        InputFeed.TouchBegan(Finger, middle - apart);
        InputFeed.TouchBegan(OtherFinger, middle + apart);
        host.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            apart = new Vector2(float.Lerp(fromDistance, toDistance, (float)frame / frames), 0);
            InputFeed.TouchMoved(Finger, middle - apart);
            InputFeed.TouchMoved(OtherFinger, middle + apart);
            host.Step();
        }

        InputFeed.TouchEnded(Finger, middle - apart);
        InputFeed.TouchEnded(OtherFinger, middle + apart);
        host.Step();
    }

    /// <summary>Turns the wheel, at the screen's centre unless a point is given; positive zooms in.</summary>
    public static void Wheel(this HeadlessHost host, float notches, Vector2? point = null)
    {
        InputFeed.Wheel(notches, point ?? Screen.Size / 2);
        host.Step();
    }

    public static void Press(this HeadlessHost host, Key key)
    {
        InputFeed.KeyDown(key);
        host.Step();
        InputFeed.KeyUp(key);
        host.Step();
    }

    public static void Type(this HeadlessHost host, string text)
    {
        InputFeed.Text(text);
        host.Step();
    }

    /// <summary>Minimises the window, stays away for a while and comes back.</summary>
    public static void Minimise(this HeadlessHost host, TimeSpan away)
    {
        EngineLoop.SetFocused(false);
        EngineLoop.SetPaused(true);
        host.Clock.Advance(away);
        EngineLoop.SetFocused(true);
        EngineLoop.SetPaused(false);
        host.Step();
    }
}
