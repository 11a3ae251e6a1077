/*
 * Turns the events that DesktopHost does not handle itself into InputFeed calls, in pixels counted
 * from the bottom left. The mouse button and real fingers share the engine's finger numbers, so
 * SetButton and HandleFinger each check the other's state before taking number 0.
 */
using Quenbay.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Quenbay.Desktop;

/// <summary>Feeds SDL's mouse, touch and key events to the engine. The left button is finger 0; real fingers take the lowest free number.</summary>
internal sealed class InputTranslator(GameWindow window)
{
    private const int MouseFinger = 0;
    private const int MaxFingers = 10;

    // Under some X11 window managers a quick click reaches the window twice: the copy follows the release at the same spot,
    // mostly within a millisecond, and a frame later for the click that focuses the window. No hand presses again that
    // fast, so such a press and its release are dropped.
    private const ulong EchoNanoseconds = 40_000_000;

    /// <summary>
    /// The index is the engine's finger number and null means free, except that a held mouse button
    /// occupies 0 through _isButtonDown alone.
    /// </summary>
    private readonly SDL_FingerID?[] _fingers = new SDL_FingerID?[MaxFingers];
    private bool _isButtonDown;
    private (ulong Time, float X, float Y) _lastRelease;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(FromWindow(e.motion.x, e.motion.y));
                break;
            // IsEcho must see releases too, as it records them. A dropped press leaves
            // _isButtonDown false, so SetButton then ignores the matching release.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (!IsEcho(e.button))
                {
                    SetButton(e.button.down, FromWindow(e.button.x, e.button.y));
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputFeed.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(e.wheel.y, FromWindow(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key, e.key.mod) is { } pressed:
                InputFeed.KeyDown(pressed);
                break;
            // Passes Ctrl whatever is held, so that letting go of Ctrl before V still releases
            // Paste.
            case SDL_EventType.SDL_EVENT_KEY_UP when ToKey(e.key.key, SDL_Keymod.SDL_KMOD_CTRL) is { } released:
                InputFeed.KeyUp(released);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Null makes the guards in Handle fail, so other keys are ignored here; typed characters
    /// arrive as text input events.
    /// </summary>
    private static Key? ToKey(SDL_Keycode key, SDL_Keymod modifiers) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private bool IsEcho(in SDL_MouseButtonEvent e)
    {
        if (!e.down)
        {
            _lastRelease = (e.timestamp, e.x, e.y);
            return false;
        }

        // A press 1 ms after a release at the same spot is an echo; one 50 ms later, or at another
        // spot, is a real click. Time 0 means no release has been seen yet.
        return _lastRelease.Time != 0 && e.timestamp - _lastRelease.Time < EchoNanoseconds && (e.x, e.y) == (_lastRelease.X, _lastRelease.Y);
    }

    /// <summary>
    /// SDL counts y downwards in window units. At density 2 on a screen 1440 pixels high, (100, 50)
    /// becomes (200, 1340).
    /// </summary>
    private Vector2 FromWindow(float x, float y) => new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity);

    private void MoveMouse(Vector2 position)
    {
        InputFeed.MouseMoved(position);
        if (_isButtonDown)
        {
            InputFeed.TouchMoved(MouseFinger, position);
        }
    }

    private void SetButton(bool isDown, Vector2 position)
    {
        // Skips repeated states, and presses made while a real finger holds number 0, which would
        // otherwise mix two touches under one number.
        if (isDown == _isButtonDown || _fingers[MouseFinger] is not null)
        {
            return;
        }

        _isButtonDown = isDown;
        if (isDown)
        {
            InputFeed.TouchBegan(MouseFinger, position);
        }
        else
        {
            InputFeed.TouchEnded(MouseFinger, position);
        }
    }

    private void HandleFinger(in SDL_TouchFingerEvent e)
    {
        // A trackpad reports fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        var isNew = e.type == SDL_EventType.SDL_EVENT_FINGER_DOWN;
        // A new finger looks for the first free slot, a known one for its own ID. While the button
        // is held the search starts at 1, so the first finger becomes 1 instead of 0.
        var finger = Array.IndexOf(_fingers, isNew ? null : e.fingerID, _isButtonDown ? MouseFinger + 1 : 0);
        // With every slot taken a new finger is ignored, and its later moves and release find no
        // slot either.
        if (finger < 0)
        {
            return;
        }

        // Touch positions run from 0 to 1 from the top left: (0.25, 0.25) on a 1280 by 720 screen
        // becomes (320, 540).
        var position = new Vector2(e.x, 1 - e.y) * Screen.Size;
        if (isNew)
        {
            _fingers[finger] = e.fingerID;
            InputFeed.TouchBegan(finger, position);
        }
        else if (e.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            InputFeed.TouchMoved(finger, position);
        }
        else
        {
            // Lifted and cancelled fingers both free their number for the next touch.
            _fingers[finger] = null;
            InputFeed.TouchEnded(finger, position);
        }
    }
}
