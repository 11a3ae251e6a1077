/*
 * Checks the building blocks of the interface: buttons, rows, bars, texts, scrollers and their
 * arrows, layout elements, timers, tiled images, tabs and the asset collections. Most tests build
 * a small widget tree, catch its parts through Ref, and pass it to Show, which places it on a
 * canvas and runs two frames so that the layout is there to measure. They then change a value, let
 * the harness run on, and compare rectangles, texts or flags. Tests for a reading direction set
 * the current culture before they build the tree, and sizes given to widgets are canvas units,
 * which need not be pixels of the window.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Testing;
using Quenbay.Testing.Screens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_changes_its_look_once_for_each_change_of_usability_and_ignores_clicks_while_unusable()
    {
        // Clicks and changes are counted rather than flagged, so a second report of the same
        // change fails the test.
        var (clicks, changes) = (0, 0);
        Show(GreenButton("ok", () => clicks++).Ref(out VorrButton button).Ref(out VorrText label));
        button.InteractableChangedEvent += _ => changes++;
        var centre = button.RectTransform.ScreenRect.Center;

        // This calls the setter twice with false, and only the first call is a change.
        button.Interactable = button.Interactable = false;
        // The click goes to a place on the screen and not to the button by name, so it lands there
        // whether or not the button is usable.
        _game.Click(centre);
        Assert.Equal((0, 1, TextStyleType.GrayStSh), (clicks, changes, label.TextStyleType));

        button.Interactable = true;
        _game.Click(centre);
        Assert.Equal((1, 2, Skin.Button(Tone.Green)), (clicks, changes, button.ButtonImage!.Sprite));
    }

    [Fact]
    public void Rows_and_alignments_mirror_in_a_right_to_left_culture()
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == "Arabic");
        Show(Row(Label("ok").Align(TextAnchor.UpperLeft).Ref(out VorrText first), Icon().Ref(out RectTransform second)));
        first.ApplyLocalizedText();

        // In a right-to-left culture the first child stands furthest right, so its left edge lies
        // beyond the second's.
        Assert.True(first.RectTransform.ScreenRect.X > second.ScreenRect.X);
        Assert.Equal(TextAnchor.UpperRight, first.Alignment);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void An_arrow_between_a_price_and_its_gain_points_to_the_gain_in_either_reading_direction(string culture)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        Show(Row(
            Icon().Ref(out RectTransform price), Glyph(Skin.Chevron, 28).AlongReading().Ref(out RectTransform arrow), Icon().Ref(out RectTransform gain)));

        // The chevron's picture points to the right when it is not turned.
        var pointsRight = MathF.Cos(arrow.Rotation * MathF.PI / 180) > 0;
        // An unturned arrow has a cosine of 1 and one turned by 180 degrees of -1. The gain's side
        // is read from the layout, so one check serves both directions.
        Assert.Equal(gain.ScreenRect.X > price.ScreenRect.X, pointsRight);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Persian")]
    public void A_bar_fills_from_the_start_of_the_reading_line_with_its_stripes_on_the_filled_part(string culture)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        Show(Bar().Width(800).Ref(out ProgressBar bar));
        bar.SetProgress(0.25f);
        _game.Step(2);

        var rect = (RectTransform)bar.Transform;
        var trough = rect.ScreenRect;
        var (fill, stripes) = (Drawn(rect.GetChild(1)), Drawn(rect.GetChild(2)));
        var leftToRight = culture == "English";
        Assert.True(fill.Width < trough.Width / 2, $"the fill {fill} of {trough}");
        // The fill has to begin within 10 pixels of the end where reading starts: the left in
        // English, the right in Persian.
        Assert.True(leftToRight ? fill.X - trough.X < 10 : trough.XMax - fill.XMax < 10, $"the fill {fill} of {trough}");
        Assert.True(stripes.X >= fill.X && stripes.XMax <= fill.XMax && stripes.Width > 0, $"the stripes {stripes} over the fill {fill}");

        // Measures what is drawn and not the part's box, as a graphic may fill only some of its
        // box. The mesh is rebuilt first so that it has the latest progress.
        static Rect Drawn(Transform part)
        {
            var graphic = part.Owner.Get<Graphic>()!;
            graphic.UpdateMesh();
            return graphic.ScreenMeshRect;
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Persian")]
    public void A_text_in_arabic_script_is_joined_and_turned_round_whatever_the_language(string culture)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        Show(Label().Ref(out VorrText name));

        name.LocalizedString = Localization.Literal("العربية");

        // The letters run from the last to the first, each in the shape that joins it to its
        // neighbours. The opening alif stands unjoined and keeps its plain code.
        Assert.Equal("\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\u0627", name.Text);
        // Once turned round, the text has its first words at the right end, so lines must be
        // broken off from there, in English and German as well.
        Assert.True(name.WrapsFromRight);
    }

    [Theory]
    [InlineData("English", 0, false)]
    [InlineData("English", 9, true)]
    [InlineData("Arabic", 0, false)]
    [InlineData("Arabic", 6, false)]
    [InlineData("Arabic", 9, false)]
    [InlineData("Arabic", 0, true)]
    [InlineData("Arabic", 9, true)]
    public void A_row_scrolled_to_a_child_and_back_to_its_start_shows_each_in_either_reading_direction(string culture, int index, bool heldStill)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        // Ten items of 200 make 2000 units in a viewport of 500, so the last ones can be seen only
        // after scrolling.
        var items = Enumerable.Range(0, 10).Select(_ => Stack().Size(200, 100)).ToList();
        var content = Row(items).Gap(0).With(new ContentSizeFitter { FitsHeight = false });
        Show(Stack(Scroller(new ScrollView(), content, vertical: false).Ref(out ScrollView scroller)).Size(500, 100));
        // A lesson stops the player's scrolling while it points into the row, and still scrolls it itself.
        scroller.Horizontal = !heldStill;

        scroller.ScrollToElement(index);
        _game.Step();
        AssertShown(items[index]);

        scroller.ScrollToStart();
        _game.Step();
        AssertShown(items[0]);

        // The item's centre must lie in the viewport. Its start need not be at the edge, since the
        // last item stops at the far end of the row.
        void AssertShown(Widget item)
        {
            var (shown, viewport) = (item.Rect.ScreenRect, scroller.Viewport.ScreenRect);
            Assert.InRange(shown.Center.X, viewport.X, viewport.X + viewport.Width);
        }
    }

    /// <summary>
    /// Child 2 starts at 10 + 2 * (100 + 5) = 220. Child 5 starts at 535, but scrolling stops at
    /// 435. The first child goes to the very start, at 0, with the padding before it in view.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 220)]
    [InlineData(5, 435)]
    public void A_row_scrolled_to_a_child_brings_its_start_to_the_viewport_counting_the_padding_once(int index, float scrolled)
    {
        // 10 + 6 x 100 + 5 x 5 = 635 wide in a viewport of 200, so 435 of it can be scrolled.
        var items = Enumerable.Range(0, 6).Select(_ => Stack().Size(100, 100)).ToList();
        var content = Row(items).Gap(5).Pad(new Padding(10, 0, 0, 0)).With(new ContentSizeFitter { FitsWidth = true, FitsHeight = false });
        Show(Stack(Scroller(new ScrollView(), content, vertical: false).Ref(out ScrollView scroller).Stretch()).Size(200, 100));

        scroller.ScrollToElement(index);
        _game.Step();

        Assert.Equal(635, scroller.Content.Rect.Width, 0.01);
        // The content moves left as the row scrolls on, so its position is negative and the sign
        // is turned for the comparison.
        Assert.Equal((scrolled, 200f), (-scroller.Content.AnchoredPosition.X, scroller.Viewport.Rect.Width));
    }

    [Fact]
    public void A_scroll_arrow_stays_while_any_content_is_left_its_way_and_then_hides_or_dims()
    {
        var content = Column(Stack().Size(100, 2000)).With(new ContentSizeFitter { FitsHeight = true });
        Show(Stack(Scroller(new ScrollView(), content, vertical: true).Ref(out ScrollView scroller).Stretch()).Size(100, 500));
        var (up, down) = (RectTransform.Create("up").Owner.Add<Image>(), RectTransform.Create("down").Owner.Add<Image>());
        var grey = Color.Hex(0x808080);
        scroller.Owner.Add(new ScrollArrow(scroller, up, ScrollArrow.Direction.Up));
        scroller.Owner.Add(new ScrollArrow(scroller, down, ScrollArrow.Direction.Down) { DisabledColor = grey });
        // The normalised position runs from 1 at the top to 0 at the bottom over the 2000 - 500 =
        // 1500 units that can be scrolled, so one unit is 1 / 1500.
        var oneUnit = 1 / (scroller.Content.Rect.Height - scroller.Viewport.Rect.Height);

        // One unit below the top is the least that should bring the up arrow back.
        scroller.VerticalNormalizedPosition = 1 - oneUnit;
        _game.Step();
        Assert.Equal((true, true, Color.White), (up.Enabled, down.Enabled, down.Color));

        scroller.VerticalNormalizedPosition = 1;
        _game.Step();
        Assert.False(up.Enabled);

        scroller.VerticalNormalizedPosition = 0;
        _game.Step();
        // The down arrow was given a disabled colour, so at the bottom it turns grey and stays,
        // where the up arrow at the top hid.
        Assert.Equal((true, true, grey), (up.Enabled, down.Enabled, down.Color));
    }

    [Fact]
    public void Scroll_arrows_come_and_go_as_a_resized_window_makes_their_row_fit_or_not()
    {
        // At a height of 720, a row of 2700 units is too wide for a window of 1280 pixels and fits
        // in one of 1600, so the two sizes below lie on either side of the limit.
        var row = Row(Stack().Size(2700, 100));
        var (left, right) = (RectTransform.Create("left").Owner, RectTransform.Create("right").Owner);
        var scroller = new ScrollView();
        Show(CentredScrollRow(scroller, row).Stretch().With(new ScrollRectScrollArrowsController(row.Rect, scroller, left, right)));
        Assert.Equal((true, true), (left.ActiveSelf, right.ActiveSelf));

        Screen.Resize(1600, 720);
        // A new window size needs the layout to run before the arrows can tell whether the row
        // fits.
        _game.Step(2);
        Assert.Equal((false, false), (left.ActiveSelf, right.ActiveSelf));

        Screen.Resize(1280, 720);
        _game.Step(2);
        Assert.Equal((true, true), (left.ActiveSelf, right.ActiveSelf));
    }

    // Each arrow points to its own edge of the screen and hides while that end of the row is in view, also when the row first
    // becomes too wide as a resized window narrows.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void A_row_s_arrows_show_only_towards_the_end_out_of_view_in_either_reading_direction(string culture)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        var row = Row(Stack().Size(1500, 100), Stack().Size(1500, 100));
        var view = new ScrollView();
        var scroller = CentredScrollRow(view, row);
        ScrollArrows(scroller, view, row, out var left, out var right);
        // The test starts on a window wide enough for all 3000 units, so the arrows begin hidden
        // and must appear on their own when it narrows.
        Screen.Resize(3600, 720);
        Show(RowAcrossScreen(left, scroller.Fill().FillHeight(), right).Stretch());
        Assert.Equal((false, false), (left.Owner.ActiveSelf, right.Owner.ActiveSelf));

        Screen.Resize(1280, 720);
        _game.Step(2);
        var position = view.HorizontalNormalizedPosition;
        // Where the row stands after narrowing is not laid down, so the arrows are held against
        // the position it has. The margins of 0.001 absorb rounding at the ends.
        Assert.Equal((position > 0.001f, position < 0.999f), (Shows(left), Shows(right)));

        view.ScrollToStart();
        _game.Step();
        var startsRight = culture == "Arabic";
        Assert.True(left.Rect.ScreenRect.XMax < right.Rect.ScreenRect.X);
        // At the start of an Arabic row the rest lies to the left, so the left arrow shows; in
        // English it is the right one.
        Assert.Equal((startsRight, !startsRight), (Shows(left), Shows(right)));

        _game.Click((startsRight ? left : right).Owner.Get<Button>()!);
        _game.Step();
        Assert.Equal((!startsRight, startsRight), (Shows(left), Shows(right)));

        // An arrow can be hidden in two ways: its object is switched off when the row fits, or its
        // images are disabled at an end. Both count as not shown.
        static bool Shows(Widget arrow) =>
            arrow.Owner.ActiveInHierarchy && arrow.Owner.GetAllInChildren<Image>().All(image => image.Enabled);
    }

    [Fact]
    public void Calculated_layout_elements_ask_for_the_size_of_their_children_or_of_their_reference_and_none_once_those_are_hidden()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.Owner.Add<Canvas>();
        var holder = RectTransform.Create("Holder", canvas);
        var children = holder.Owner.Add(new ChildSizeLayoutElement());
        var child = RectTransform.Create("Child", holder);
        (child.Pivot, child.SizeDelta) = (new Vector2(0.5f), new Vector2(100, 40));
        var reference = RectTransform.Create("Reference", canvas);
        reference.SizeDelta = new Vector2(70, 30);
        // The follower learns of its reference's size through the broadcaster on the reference, so
        // that component has to be added to it.
        var follower = RectTransform.Create("Follower", canvas).Owner.Add(
            new ReferenceLayoutElement(reference.Owner.Add<RectTransformDimensionChangeBroadcaster>()));
        _game.Step();
        Assert.Equal((100f, 40f, 70f, 30f), (children.PreferredWidth, children.PreferredHeight, follower.PreferredWidth, follower.PreferredHeight));

        reference.SizeDelta = new Vector2(90, 10);
        _game.Step(2);
        Assert.Equal((90f, 10f), (follower.PreferredWidth, follower.PreferredHeight));

        child.Owner.SetActive(false);
        reference.Owner.SetActive(false);
        // Switching the follower off and on makes this check cover what it takes from a reference
        // already hidden when it is enabled.
        follower.Enabled = false;
        follower.Enabled = true;
        _game.Step(2);
        Assert.Equal((0f, 0f, 0f, 0f), (children.PreferredWidth, children.PreferredHeight, follower.PreferredWidth, follower.PreferredHeight));
    }

    /// <summary>
    /// Five cells in three columns leave two in the last row, with one cell and one gap free: 100 +
    /// 10 = 110. Left alignment shifts that row by 0, centred by half of it, 55, and right by all
    /// of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0)]
    [InlineData(TextAnchor.MiddleCenter, 55)]
    [InlineData(TextAnchor.LowerRight, 110)]
    public void The_incomplete_last_row_of_a_grid_follows_the_alignment(TextAnchor alignment, float shift)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Stack()).ToList();
        Show(Grid(3, 100, 50, cells).Gap(10).Align(alignment));

        // Cell 3 is the first of the second row, so it lies one cell and one gap lower than cell
        // 0: 50 + 10 = 60.
        Assert.Equal(new Vector2(shift, -60), cells[3].Rect.AnchoredPosition - cells[0].Rect.AnchoredPosition);
    }

    [Fact]
    public void A_bar_animates_at_its_speed_and_is_empty_when_its_maximum_is_zero()
    {
        Show(BarWithText().Ref(out ProgressBarWithText bar));

        bar.AnimateProgress(0.2f, 8L, 10L);
        _game.Settle(1.5);
        // The bar is still on its way to 0.8, while the label gives the final figures from the
        // start.
        Assert.Equal(0.5, bar.ShownProgress, 0.01);
        Assert.Equal("8/10", bar.Label.Text);

        // Nothing out of nothing has no ratio, and the bar must take it as empty rather than try
        // to draw the result of a division by zero.
        bar.SetProgress(0L, 0L);
        _game.Settle();
        Assert.Equal(0, bar.ShownProgress);
    }

    [Fact]
    public void A_countdown_ticks_to_zero_and_can_be_started_again()
    {
        var label = Label().Ref(out VorrText text);
        var timer = new DateTimeTimerView(text);
        Show(label.With(timer));

        timer.StartTimer(SystemClock.UtcNow.AddSeconds(2), useAntiCheatDateTime: false);
        // Four seconds go well past the end of two, so the text must stop at zero and not count
        // below it.
        _game.Settle(4);
        Assert.Equal("0s", text.Text);

        // The same timer is used after it ran out. With 61.5 - 2.5 = 59 seconds left, the minutes
        // drop out of the text.
        timer.StartTimer(SystemClock.UtcNow.AddSeconds(61.5), useAntiCheatDateTime: false);
        _game.Settle(2.5);
        Assert.Equal("59s", text.Text);
    }

    [Fact]
    public void A_countdown_in_a_text_that_cannot_be_filled_keeps_its_last_good_text()
    {
        var label = Label().Ref(out VorrText text);
        var timer = new DateTimeCustomFormatTimerView(text);
        Show(label.With(timer));
        timer.StartTimer(SystemClock.UtcNow.AddSeconds(90), Localization.Literal("Ends in {0}"), useAntiCheatDateTime: false);
        var shown = text.LocalizedString;

        // The text is filled with one value, the time, so a format that asks for {1} cannot be
        // completed.
        timer.StartTimer(SystemClock.UtcNow.AddSeconds(90), Localization.Literal("Ends in {1}"), useAntiCheatDateTime: false);
        text.ApplyLocalizedText();

        // The string itself must be the earlier one, so that applying it again still gives a
        // proper countdown instead of a bare format.
        Assert.Equal(("Ends in 1m 30s", shown), (text.Text, text.LocalizedString));
        Assert.Contains("[DateTimeCustomFormatTimerView] Could not format timer", _game.Warnings);
    }

    [Fact]
    public void A_process_timer_counts_down_and_shows_zero_and_a_full_bar_once_the_process_ends()
    {
        var keeper = new TimeKeeper(new StorageDictionary());
        // The keeper's time moves on through a ticker in the scene; without one the process would
        // stand still.
        new SceneObject(nameof(TimeTicker)).Add<TimeTicker>().Initialize(keeper);
        var process = new DelayedAction(keeper, 65, TimeGroup.GameTime, null);
        var (label, fill) = (Label().Ref(out VorrText text), Solid(Color.White).Ref(out Image bar));
        var timer = new DelayedActionView(text, bar);
        Show(Stack(label, fill).With(timer));
        var told = new List<TimeSpan>();
        timer.RemainingTimeChangedEvent += told.Add;

        timer.Show(process);
        _game.Settle(2.1);
        // About 62.9 seconds are left, and the text drops the fraction. The event gives the exact
        // time, hence the range below.
        Assert.Equal("1m 2s", text.Text);
        Assert.InRange(told[^1].TotalSeconds, 62, 63);

        // The process is ended with about a minute to go, so the zero and the full bar must come
        // from its end and not from the clock.
        process.CompleteAction();
        _game.Settle();
        Assert.Equal(("0s", 1f), (text.Text, bar.FillAmount));
    }

    [Fact]
    public void Timers_left_hidden_while_their_time_runs_out_show_zero_once_shown_again()
    {
        var label = Label().Ref(out VorrText text);
        var timer = new DateTimeTimerView(text);
        var keeper = new TimeKeeper(new StorageDictionary());
        new SceneObject(nameof(TimeTicker)).Add<TimeTicker>().Initialize(keeper);
        var (process, earlier) = (new DelayedAction(keeper, 65, TimeGroup.GameTime, null), new DelayedAction(keeper, 30, TimeGroup.GameTime, null));
        var (processLabel, fill) = (Label().Ref(out VorrText processText), Solid(Color.White).Ref(out Image bar));
        var processView = new DelayedActionView(processText, bar);
        var holder = Stack(label.With(timer), Stack(processLabel, fill).With(processView)).Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        _game.Step(2);

        // A view that moved on from one process is no longer told of its end.
        processView.Show(earlier);
        processView.Show(process, updateGO: false);
        // From here the views are hidden, and both the countdown and the process end before they
        // are shown again.
        holder.Owner.SetActive(false);
        timer.StartTimer(SystemClock.UtcNow.AddSeconds(2), useAntiCheatDateTime: false);
        // Starting a timer writes its text at once, even while it is hidden.
        Assert.Equal("2s", text.Text);
        _game.Settle(3);
        var shown = processText.Text;
        earlier.CompleteAction();
        // The text still has the time from when the view was hidden: just under 65 seconds, so 1m
        // 4s. The three seconds since have not touched it.
        Assert.Equal("1m 4s", shown);
        Assert.Equal(shown, processText.Text);
        process.CompleteAction();

        // The ends that came while the views were hidden have to be picked up when they appear, as
        // no further event will tell them.
        holder.Owner.SetActive(true);
        _game.Step(2);
        Assert.Equal(("0s", "0s", 1f), (text.Text, processText.Text, bar.FillAmount));
    }

    [Fact]
    public void A_text_too_long_for_its_frame_slides_to_its_other_end_rests_and_comes_back()
    {
        var view = RectTransform.Create("View");
        view.SetParent(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        view.SizeDelta = new Vector2(100, 50);
        var content = RectTransform.Create("Content");
        content.SetParent(view);
        // The content is 20 wider than its view, so it slides between 10 and -10, and at a speed
        // of 10 one way takes two seconds.
        content.SizeDelta = new Vector2(120, 50);
        var scrolling = view.Owner.Add(new ScrollingText(view, content, null) { ScrollSpeed = 10 });
        _game.Step();

        // From one end to the other at its speed, a rest there, and back.
        Assert.Equal(10, content.AnchoredPosition.X, 0.5);
        _game.Settle(2.05);
        Assert.Equal(-10, content.AnchoredPosition.X, 0.5);
        // Nearly two seconds later the text has not moved, which shows the rest. The next 2.2
        // seconds hold the remainder of the rest and the way back, so the last check allows a
        // wider margin.
        _game.Settle(1.9);
        Assert.Equal(-10, content.AnchoredPosition.X, 0.5);
        _game.Settle(2.2);
        Assert.Equal(10, content.AnchoredPosition.X, 1.5);

        // Content exactly as wide as its view has nothing to reveal, so it stops and returns to
        // the middle.
        content.SizeDelta = new Vector2(100, 50);
        _game.Step(2);
        Assert.Equal((false, 0f), (scrolling.ShouldScroll, content.AnchoredPosition.X));
    }

    /// <summary>
    /// By height alone, with 720 as 1, the second and third screens would scale by 2.22 and 20. At
    /// their densities they are about 6.7 and 150 inches high, against 2.25 for the first, so they
    /// get less, and the last less than 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320, 1)]
    [InlineData(2560, 1600, 240, 2.0013)]
    [InlineData(1280, 14400, 96, 0.25)]
    public void A_canvas_scales_with_the_screen_height_and_less_on_a_physically_large_screen(int width, int height, float dpi, double scale)
    {
        Screen.Resize(width, height, dpi);
        var root = RectTransform.Create("Root").Owner.Add<Canvas>();
        var scaler = root.Owner.Add(new VorrCanvasScaler(root));
        _game.Step();

        Assert.Equal(scale, root.ScaleFactor, 0.0001);
        scaler.Enabled = false;
        // Switching the scaler off must give the canvas its plain values back at once, with no
        // frame in between.
        Assert.Equal((1, 100), (root.ScaleFactor, root.ReferencePixelsPerUnit));
    }

    /// <summary>
    /// With padding, tiles repeat every 2 + 10 + 2 = 14 units. The first begins at -50 + 2 - 5 =
    /// -53 and is cut at -50, and eight reach the right edge. Rows begin at -13 and 1, and a third
    /// would start at 15, the top edge. The single offset serves both rows: unshifted, the second
    /// would hold only seven.
    /// </summary>
    [Fact]
    public void Tiles_keep_their_gaps_and_row_shift_and_are_cut_at_the_edge()
    {
        var image = TiledPicture(new Vector2(100, 30), tilePixels: 10);
        image.ImagePadding = new Padding(2, 2, 2, 2);
        image.TileOffsets = [new Vector2(-5, 0)];

        image.UpdateMesh();

        // A tile has four vertices; the first and third are opposite corners, which give its
        // extent.
        var first = image.Mesh.Vertices[..4].ToArray();
        Assert.Equal(8 * 2 * 4, image.Mesh.Count);
        Assert.Equal((-50f, -43f, -13f, -3f), (first[0].Position.X, first[2].Position.X, first[0].Position.Y, first[2].Position.Y));
        Assert.Equal(3, first[0].Uv.X, 0.0001f); // the first 3 of the tile's 10 texels are cut off with it
    }

    [Fact]
    public void Too_many_tiles_are_reported_and_drawn_larger_in_the_same_proportions()
    {
        var image = TiledPicture(new Vector2(200, 100), tilePixels: 1);

        image.UpdateMesh();

        var first = image.Mesh.Vertices[..4].ToArray();
        // One-pixel tiles would need 200 * 100 = 20,000. The mesh has 180 * 90, which keeps the
        // picture's two to one, and each tile grows to about 1.11 units.
        Assert.Equal(180 * 90 * 4, image.Mesh.Count);
        // Width and height must still match, since the tile is square.
        Assert.Equal(first[2].Position.X - first[0].Position.X, first[2].Position.Y - first[0].Position.Y, 0.001f);
        Assert.Single(_game.Errors, error => error.Contains("Too many sprite tiles on Image \"Tiles\". The tile size will be increased."));
    }

    [Fact]
    public void Tabs_switch_their_content_once_for_each_change()
    {
        var tabs = new TabController<TabView<int>, int>();
        var selections = new List<int>();
        var bar = Tabs(tabs, Tab(1, "ok"), Tab(2, "cancel"));
        Show(Column(bar, Icon().Ref(out SceneObject one), Icon().Ref(out SceneObject two)));
        // The switcher is set up before the controller is initialised, so it is already listening
        // when the first tab is chosen.
        bar.Owner.Add(new TabControllerContentSwitcher<TabView<int>, int>(tabs) { TabContents = [new(1, one), new(2, two)] }).Initialize();
        tabs.TabChangedEvent += selections.Add;
        tabs.Initialize();

        tabs.SelectTab(1);
        _game.Click("cancel");
        tabs.SelectTab(2);

        // Tab 1 is reported once over Initialize and SelectTab(1) together, and choosing tab 2
        // again after the click adds nothing.
        Assert.Equal([1, 2], selections);
        Assert.Equal((false, true), (one.ActiveSelf, two.ActiveSelf));
    }

    [Fact]
    public void Every_style_currency_and_effect_has_its_assets()
    {
        // One value of each style enum stands for no style and has no asset, hence the count less
        // one.
        Assert.Equal(Enum.GetValues<TextStyleType>().Length - 1, TextStyleAssetCollection.All.Count);
        Assert.Equal(Enum.GetValues<ButtonStyleType>().Length - 1, ButtonStyleAssetCollection.All.Count);
        foreach (var type in Enum.GetValues<CurrencyType>().Except([CurrencyType.Unknown]))
        {
            var settings = CurrencySpriteAssetCollection.GetAsset(type)!;
            // The values are thrown away: reading them is the test, as a missing asset or text
            // would show in the warnings checked at the end.
            _ = (
                settings.AnimatedSprites, settings.SingularName.Translate(), settings.PluralName.Translate(), settings.GetCurrencyPackSprite(
                    9));
        }

        var effects = Enum.GetValues<ParticleType>().Select(type => ParticlesAssetCollection.GetAsset(type)!.Instantiate());
        Array.ForEach(effects, effect => effect.Play());
        _game.Settle(4);

        // Effects must clear themselves away once played, or they would pile up in the scene.
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
        Assert.Empty(_game.Warnings.Concat(_game.Errors));
    }

    [Fact]
    public void An_open_screen_allocates_nothing_from_frame_to_frame()
    {
        ScreenBook.All.Show("toolkit/dialog", _game);
        // Opening the screen allocates, so it has to come to rest before the count begins. The
        // counter covers this thread alone, so work on other threads does not disturb it.
        _game.Settle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Makes a tiled image whose sprite covers the whole of a square texture. It is not placed on a
    /// canvas, so the tests call UpdateMesh themselves before they read the vertices.
    /// </summary>
    private static TiledImage TiledPicture(Vector2 size, int tilePixels)
    {
        var rect = RectTransform.Create("Tiles");
        rect.SizeDelta = size;
        var sprite = new Sprite("tile", new WritableTexture(tilePixels, tilePixels), new Rect(0, 0, tilePixels, tilePixels), Vector2.Zero);
        return rect.Owner.Add(new TiledImage { Sprite = sprite, Type = ImageType.Tiled });
    }

    private void Show(Widget widget)
    {
        widget.Show(GameCanvas.Create("Test", GameCanvas.HudOrder).Transform);
        // Sizes and places are not settled until the layout has run, and the tests read them right
        // after this call.
        _game.Step(2);
    }
}
