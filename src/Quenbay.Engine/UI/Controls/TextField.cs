/*
 * Edits a line of text at a caret while it has focus. A press focuses the field and places the
 * caret; OnUpdate then feeds the keystrokes to Apply, whose edits go through the Text setter,
 * which redraws and raises ValueChanged. Focus subscribes to the event system's Pressed and sets
 * InputState.WantsText, and Unfocus undoes both.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Text;

namespace Quenbay.Engine.UI.Controls;

/// <summary>A single line of text that the player edits by typing and pasting.</summary>
public class TextField : Selectable
{
    private const float BlinkSeconds = 1;

    private EventSystem? _focusedIn;
    /// <summary>
    /// Counts UTF-16 units from 0 to Text.Length, so steps must not stop inside a surrogate pair.
    /// </summary>
    private int _caretIndex;
    private float _blinkTime;

    public event Action<string>? ValueChanged;

    public event Action<string>? Submitted;

    /// <summary>Shows the text. It should be left-aligned and fill a masked parent, inside which it slides to keep the caret in view.</summary>
    public TextGraphic Display { get; set; } = null!;

    /// <summary>A child of the display, anchored to its left edge.</summary>
    public Graphic? Caret { get; set; }

    public Graphic? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 256;

    public bool AcceptsIntegersOnly { get; set; }

    public bool IsFocused => _focusedIn is not null;

    public string Text
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
            {
                // A shorter text could leave the caret past its end, where measuring in Refresh
                // would throw.
                _caretIndex = Math.Min(_caretIndex, value.Length);
                Refresh();
                ValueChanged?.Invoke(value);
            }
        }
    } = "";

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (CanInteract)
        {
            Focus();
            // Comes after Focus, which puts the caret at the end.
            _caretIndex = IndexAt(Display.RectTransform.ScreenToLocal(eventData.Position).X - Display.RectTransform.Rect.X);
            Refresh();
        }
    }

    public void Focus()
    {
        // Drops an earlier subscription, so that focusing twice does not attach OnAnyPress twice.
        Unfocus();
        _focusedIn = EventSystem.Current;
        _focusedIn.Pressed += OnAnyPress;
        _caretIndex = Text.Length;
        InputState.WantsText = true;
        Refresh();
    }

    public void Unfocus()
    {
        if (_focusedIn is null)
        {
            return;
        }

        _focusedIn.Pressed -= OnAnyPress;
        _focusedIn = null;
        InputState.WantsText = false;
        Caret?.Enabled = false;
    }

    protected override void OnCreate()
    {
        Display.RichText = false;
        Display.Wraps = false;
        Caret?.Enabled = false;
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void OnUpdate()
    {
        if (IsFocused && !CanInteract)
        {
            Unfocus();
        }

        // Focus is checked again at each step: once Enter or a handler ends it, the remaining
        // keystrokes are dropped.
        for (var i = 0; IsFocused && i < InputState.Keystrokes.Count; i++)
        {
            Apply(InputState.Keystrokes[i]);
            Refresh();
        }

        _blinkTime += Time.UnscaledDelta;
        Caret?.Enabled = IsFocused && _blinkTime % BlinkSeconds < BlinkSeconds / 2;
    }

    private void OnAnyPress(PointerEventData pointer) => Unfocus();

    private void Apply(Keystroke keystroke)
    {
        if (keystroke.Text is { } typed)
        {
            Insert(typed);
            return;
        }

        // The caret's neighbouring stops. In a letter followed by a surrogate pair, the stop
        // before 3 is 1 and the stop after 1 is 3; at either end the stop is the caret itself, so
        // erasing removes nothing.
        var before = _caretIndex == 0 ? 0 : _caretIndex - (_caretIndex > 1 && char.IsLowSurrogate(Text[_caretIndex - 1]) ? 2 : 1);
        var after = Math.Min(Text.Length, _caretIndex + (_caretIndex < Text.Length && char.IsHighSurrogate(Text[_caretIndex]) ? 2 : 1));
        switch (keystroke.Key)
        {
            case Key.Paste:
                Insert(InputFeed.ClipboardReader?.Invoke() ?? "");
                break;
            case Key.Backspace:
                Erase(before, _caretIndex);
                break;
            case Key.Delete:
                Erase(_caretIndex, after);
                break;
            case Key.Enter:
                // Focus ends first, so that a Submitted handler can call Focus again and keep it.
                Unfocus();
                Submitted?.Invoke(Text);
                break;
            default:
                _caretIndex = keystroke.Key switch
                {
                    Key.Left => before,
                    Key.Right => after,
                    Key.Home => 0,
                    Key.End => Text.Length,
                    _ => _caretIndex,
                };
                break;
        }
    }

    private void Insert(string typed)
    {
        // Only what fits is kept: with 250 of 256 characters used, a paste of 10 adds its first 6.
        // Take yields nothing when no room is left.
        var accepted = string.Concat(typed.Where(Accepts).Take(CharacterLimit - Text.Length));
        var text = Text.Insert(_caretIndex, accepted);
        // Moved before Text is set, since the setter draws the caret and raises ValueChanged.
        _caretIndex += accepted.Length;
        Text = text;
    }

    private bool Accepts(char character) =>
        AcceptsIntegersOnly ? char.IsAsciiDigit(character) || (character == '-' && _caretIndex == 0) : !char.IsControl(character);

    private void Erase(int from, int to)
    {
        _caretIndex = from;
        Text = Text.Remove(from, to - from);
    }

    private float WidthUpTo(int index) => Display.Font.MeasureWidth(Text.AsSpan(0, index)) * Display.PointSize;

    /// <summary>
    /// Picks the caret stop whose preceding text has the width nearest to x, skipping the middle of
    /// surrogate pairs; a tie goes to the lower index.
    /// </summary>
    private int IndexAt(float x) =>
        Enumerable.Range(0, Text.Length + 1)
            .Where(index => index == Text.Length || !char.IsLowSurrogate(Text[index]))
            .MinBy(index => Math.Abs(WidthUpTo(index) - x));

    private void Refresh()
    {
        // Text may be set before Display is assigned; OnCreate draws it later.
        if (Display is null)
        {
            return;
        }

        Display.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
        _blinkTime = 0;

        var caretX = WidthUpTo(_caretIndex);
        // Keeps one PointSize free to the right of the caret: at 230 in a width of 200 with size
        // 20, the text slides left by 50.
        var overflow = IsFocused ? Math.Max(0, caretX + Display.PointSize - Display.RectTransform.Rect.Width) : 0;
        Display.RectTransform.AnchoredPosition = new Vector2(-overflow, 0);
        Caret?.RectTransform.AnchoredPosition = new Vector2(caretX, 0);
    }
}
