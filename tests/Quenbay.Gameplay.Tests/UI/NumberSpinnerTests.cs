/*
 * Checks how a spinner of numbers scrolls, settles, writes its values and behaves from frame to
 * frame. The constructor shows a spinner on a canvas, initializes it and counts its focus events,
 * and the tests then drag it or set its focus and step the game. Results are read from the focused
 * item and from the content's offset, which must agree once movement ends.
 */
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class NumberSpinnerTests : IDisposable
{
    /// <summary>
    /// The values run 0, 5, up to 95, so an index mistaken for a value shows up.
    /// </summary>
    private static readonly int[] Values = [.. Enumerable.Range(0, 20).Select(i => i * 5)];

    private readonly GameHarness _game = new();
    private readonly NumberSpinnerScrollRect _spinner;
    private int _focusChanges;

    public NumberSpinnerTests()
    {
        NumberSpinnerScrollRect.Create(out _spinner, Values).Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        _spinner.Initialize();
        _spinner.FocusedItemChangedEvent += () => _focusChanges++;
        _game.Step(2);
    }

    /// <summary>
    /// With item i in the window this is i times ItemHeight.
    /// </summary>
    private float Offset => _spinner.Content.AnchoredPosition.Y;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_released_drag_settles_on_the_number_nearest_the_window_and_always_tells_so()
    {
        Assert.Equal("0", _spinner.FocusedItem!.Value);

        _game.Drag(Screen.Size / 2, (Screen.Size / 2) + new Vector2(0, 330));
        _game.Settle(1);

        var focused = _spinner.FocusedItem!;
        var index = _spinner.Items.IndexOf(focused);
        // Only a minimum of travel is asked for; the value and the offset are then checked against
        // whichever item was reached.
        Assert.InRange(index, 2, 19);
        Assert.Equal(Values[index].ToString(System.Globalization.CultureInfo.InvariantCulture), focused.Value);
        Assert.Equal(index * NumberSpinnerScrollRectItem.ItemHeight, Offset, 0.5);
        // One drag tells of one change, however many numbers went past.
        Assert.Equal(1, _focusChanges);

        // A drag that comes back to where it started still ends with a focus.
        _game.PressAt(Screen.Size / 2);
        _game.MoveTo((Screen.Size / 2) + new Vector2(0, 24));
        _game.MoveTo(Screen.Size / 2);
        _game.ReleaseAt(Screen.Size / 2);
        _game.Settle(1);

        Assert.Same(focused, _spinner.FocusedItem);
        // The event fires again although the focused item is the same object, so a listener cannot
        // take it as proof of a new number.
        Assert.Equal(2, _focusChanges);
    }

    [Fact]
    public void A_focus_glide_plays_its_whole_curve_in_half_a_second_however_long_the_curve()
    {
        // The curve is a straight line from 0 to 1 over 2 units of time, squeezed into half a
        // second. At 0.25 s it is halfway, 2 of 4 items along; played at its own pace it would
        // have covered only half an item.
        _spinner.SnapAnimationCurve = new Curve(new Keyframe(0, 0, 0, 0.5f), new Keyframe(2, 1, 0.5f, 0));
        _spinner.FocusedItem = _spinner.Items[4];
        _game.Skip(TimeSpan.FromSeconds(0.25));
        Assert.InRange(Offset, 1.9f * NumberSpinnerScrollRectItem.ItemHeight, 2.2f * NumberSpinnerScrollRectItem.ItemHeight);

        _game.Step(20);
        Assert.Equal(4 * NumberSpinnerScrollRectItem.ItemHeight, Offset, 0.01);
        // Focus set from code raises no event, unlike a drag.
        Assert.Equal(0, _focusChanges);
    }

    [Fact]
    public void Numbers_are_written_for_the_players_language_and_read_back_in_plain_digits()
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == "Arabic");
        NumberSpinnerScrollRect.Create(out var arabic, [1250]).Show(GameCanvas.Create("Arabic", GameCanvas.HudOrder).Transform);
        _game.Step();
        arabic.Initialize();

        var item = arabic.Items.Single();
        // Value keeps plain digits so that it can be read back as a number; only the label follows
        // the language.
        Assert.Equal("1250", item.Value);
        Assert.Equal(Localization.Integer(1250).Translate(), item.Owner.GetInChildren<Quenbay.Gameplay.UI.Text.VorrText>()!.LocalizedString!.Translate());
    }

    [Fact]
    public void Spinners_on_a_drifting_background_allocate_nothing_from_frame_to_frame()
    {
        ScreenBook.All.Show("toolkit/number-spinner", _game);
        // The first thirty steps let one-time work finish before measuring. The counter only
        // grows, so a single object allocated on this thread afterwards makes the two readings
        // differ.
        _game.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
