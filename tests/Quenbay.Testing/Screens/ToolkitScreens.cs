/*
 * Pictures the interface toolkit without entering a city: sheets of its styles and widgets, and
 * sample popups in each kind of shell. Page puts content on a backdrop and settles, while Open
 * queues popups on a fresh manager and lays an empty page behind them. The sheets walk whole
 * collections and enums, so a style or tone added there appears by itself. Texts go through
 * Localization, either as literals that stay the same or as numbers, weekdays and keys that follow
 * the current language.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>Every widget, style and popup shell of the toolkit.</summary>
public sealed class ToolkitScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddBare("toolkit/dialog", game => Open(game, new SampleRequest<SampleDialog>()));
        screens.AddBare("toolkit/stacked", game => Open(game, new SampleRequest<SampleDialog>(), new SampleRequest<SampleQuestion>()));
        screens.AddBare("toolkit/full-screen", game => Open(game, new SampleRequest<SampleFullScreen>()));
        screens.AddBare("toolkit/bottom-sheet", game => Open(game, new SampleRequest<SampleSheet>(modal: false)));
        screens.AddBare("toolkit/styles", game => Page(game, Row(TextStyles(), ButtonStyles())));
        screens.AddBare("toolkit/widgets", game => Page(game, Row(Surfaces(), Controls())));
        // Neither this lambda nor AddBare settles, so the cover is pictured after only the single
        // step that ScreenBook.Show takes.
        screens.AddBare("toolkit/cover", _ => CinematicEffect.Create().ShowInstant());
        screens.AddBare("toolkit/system-overlay", game =>
        {
            // An empty page gives the overlay something to stand on. Page settles before the toast
            // and dialog exist, so a second settle is needed for them.
            Page(game, Stack());
            SystemOverlay.Toast(Text("sample.toast"));
            SystemOverlay.ShowDialog(
                Text("sample.question"), Text("sample.question_text"), new DialogChoice(Text("sample.no"), Tone: Tone.Red),
                new DialogChoice(Text("sample.yes")));
            game.Settle();
        });
    }

    /// <summary>A popup canvas that follows a manager, without a game behind it.</summary>
    public static PopupManagerView CreatePopupView(PopupManager manager)
    {
        var canvas = GameCanvas.Create("Popups", GameCanvas.PopupOrder);
        var view = canvas.Owner.Add<PopupManagerView>();
        // The view gets null in place of a game, so popups shown through it must manage without
        // one, as the samples here do.
        view.Initialize(manager, null!, new PopupViewModel { CanvasScaler = canvas });
        return view;
    }

    /// <summary>
    /// The requests are made before the page, whose settle gives them time to open. The page still
    /// lies behind them although it is created later, since it uses HudOrder and the popups' canvas
    /// PopupOrder. Several requests go into the active sequence in the order given.
    /// </summary>
    private static void Open(GameHarness game, params PopupRequest[] requests)
    {
        var manager = CreatePopupView(new PopupManager()).PopupManager;
        Array.ForEach(requests, manager.RequestInActiveSequence);
        Page(game, Stack());
    }

    private static void Page(GameHarness game, Widget content)
    {
        Backdrop(Tone.Blue).Add(content.Stretch(Space.Large)).Show(GameCanvas.Create("Page", GameCanvas.HudOrder).Transform);
        game.Settle();
    }

    /// <summary>Names a widget, style or colour by its name in the code, which stays as it is in every language.</summary>
    private static Widget Say(Widget widget, string text) => widget.Text(Localization.Literal(text));

    /// <summary>
    /// Translates at the moment of the call and returns a plain string, so the language must be
    /// chosen before. ScreenBook.Show does this before it runs the state.
    /// </summary>
    private static string Text(string key) => Localization.Key(key).Translate();

    private static Widget Number(Widget widget, int value) => widget.Text(Localization.Integer(value));

    private static Widget Day(Widget widget, DayOfWeek day) => widget.Text(Localization.DayOfWeek(day));

    private static Widget Progress(Tone tone, int current, int max) =>
        BarWithText(tone).Set<ProgressBarWithText>(bar => bar.SetProgress(current, max));

    private static Widget TextStyles() =>
        Panel(
            Tone.Purple, Grid(3, 360, 68, TextStyleAssetCollection.All.Keys.Select(style => Say(Label().Style(style), $"{style}")))
                .Gap(Space.Tiny));

    /// <summary>
    /// Style names are shortened to fit their buttons: Large_Rectangle_Green reads "Large Green". A
    /// name without that middle part is shown whole.
    /// </summary>
    private static Widget ButtonStyles() => Grid(3, 390, 140, ButtonStyleAssetCollection.All.Keys.Select(style =>
        Button(style, null, Say(Label(), $"{style}".Replace("_Rectangle_", " ")))));

    /// <summary>
    /// Banners are labelled with weekdays by position, the first being 0, Sunday, so the labels run
    /// out after seven banner types. Chips and literal labels carry names from the code instead.
    /// </summary>
    private static Widget Surfaces() => Column(
        Row(FrameGradientAssetCollection.All.Keys.Select(type => Portrait(type, Sparkles()).Size(150))),
        Column(BannerGradientAssetCollection.All.Keys.Select((type, i) => Banner(type, Day(Outlined(), (DayOfWeek)i)))).Gap(Space.Tiny),
        Row(Say(Ribbon(tone: Tone.Orange), "Ribbon"), Stack(Glyph(Skin.Rosette, 180), Number(Title(), 18)).Size(180), Glyph(Skin.Bubble, 150)),
        Row(
            Paper(
                Say(
                    Heading(), "Paper")), Shade(Say(Outlined(), "Shade")), Frame(FrameGradientType.Green, Say(Outlined(),
                    "Frame")), Balloon(Say(Label(), "Balloon"))),
        Row(Enum.GetValues<Tone>().Select(tone => Chip(tone, Say(Label(), $"{tone}")))).Gap(Space.Tiny),
        Row(Pill(Number(Outlined(), 248650)), Sunburst(Palette.Sunlight, 220), Glow(Palette.Sunlight, 200), Spinner())).Gap(Space.Large).Fill();

    private static Widget Controls()
    {
        // The tone is picked by position, shifted by three and wrapped at six: glyph 0 gets tone
        // 3, glyph 3 gets tone 0 and glyph 5 gets tone 2. The six glyphs thus get six different
        // tones.
        Sprite[] glyphs = [Skin.Cross, Skin.Check, Skin.Plus, Skin.Arrow, Skin.Chevron, Skin.Info];
        // Joins all seven weekday names in the plural into one long line, which gives the marquee
        // and the paragraph below a text that changes length with the language.
        var week = Localization.Join(
            Localization.LiteralWhiteSpace, [.. Enum.GetValues<DayOfWeek>().Select(day => Localization.DayOfWeek(day, plural: true))]);
        // The values are chosen to show the ends of a widget's range: a full bar at 10 of 10, one
        // nearly empty at 1 of 40, and a switch in each position. The toggle is set instantly so
        // that it is not caught halfway.
        return Panel(
            Tone.Green,
            Row(glyphs.Select((glyph, i) => RoundButton(glyph, null, (Tone)((i + 3) % 6)))),
            Row(
                Switch(null), Switch(null).Set<AnimatedToggle>(toggle => toggle.ToggleInstant(true)), SmallButton("ok", null)
                    .Add(Badge().Set<BadgeView>(badge => badge.SetAmount(3)))),
            Row(RedButton("cancel", null), GreenButton("ok", null).Set<VorrButton>(button => button.Interactable = false)),
            Progress(Tone.Green, 10, 10),
            Progress(Tone.Blue, 1, 40),
            Bar(Tone.Purple).Set<ProgressBar>(bar => bar.SetProgress(0.4f, 0.7f)),
            Divider(),
            TextInput().Set<TextField>(field => field.Text = "player@example.com"),
            Marquee(Label().Text(week)),
            Paragraph().Align(TextAnchor.UpperLeft)
                .Text(
                    Localization.Concat(
                        Localization.Colored(Localization.Integer(1250), Tone.Red.Bottom()), Localization.LiteralWhiteSpace, week)),
            Paragraph("sample.rich_text")).Width(1040);
    }

    /// <summary>Asks for one of the sample popups.</summary>
    public sealed class SampleRequest<T>(bool modal = true) : PopupRequest(typeof(T), showModalBackground: modal);

    public abstract class SamplePopup : Popup
    {
        /// <summary>
        /// Takes the name of the concrete class, so a new sample needs to supply only its Build.
        /// </summary>
        public override string AnalyticsScreenName => GetType().Name;
    }

    public sealed class SampleDialog : SamplePopup
    {
        protected override Widget Build() => Day(
            Dialog(null, Column(
                Row(
                    Portrait(FrameGradientType.Blue, Icon("game", 380), Sparkles()).Size(500, 520),
                    Column(
                        Stat(DayOfWeek.Monday, 480), Stat(DayOfWeek.Tuesday, 24), Stat(DayOfWeek.Wednesday, 12), Progress(
                            Tone.Orange, 19, 28))),
                Row(
                    SquareButton("game", "ok", null),
                    SquareButton("game", "cancel", null),
                    SquareButton("game", null, null, Tone.Orange),
                    Button(
                        ButtonStyleType.Large_Rectangle_Green, null, Label("ok"), Number(Price(), 12500)
                            .Set<Image>(icon => icon.Sprite = Skin.Rosette)).Fill()))),
            DayOfWeek.Saturday);

        /// <summary>
        /// The green chip shows a quarter of the amount by whole-number division: 480 gives 120, 24
        /// gives 6 and 12 gives 3.
        /// </summary>
        private static Widget Stat(DayOfWeek day, int amount)
        {
            var row = Day(
                StatRow(
                    Glyph(Skin.Rosette, 84), null, out var value, Chip(Tone.Green, Glyph(Skin.Arrow, 36), Number(Label(), amount / 4))), day);
            // StatRow hands back its value label through the out parameter, and the number is
            // written there once the row is made.
            value.LocalizedString = Localization.Integer(amount);
            return row;
        }
    }

    public sealed class SampleQuestion : SamplePopup
    {
        /// <summary>
        /// Both buttons run OnCloseClicked, so either answer just closes the popup.
        /// </summary>
        protected override Widget Build() =>
            Day(
                Dialog(
                    null, Row(
                        RedButton("cancel", OnCloseClicked), GreenButton(
                            "ok", OnCloseClicked)), 1000, Tone.Purple, Tone.Orange), DayOfWeek.Sunday);
    }

    public sealed class SampleFullScreen : SamplePopup
    {
        /// <summary>
        /// Created with the popup and shared by Build, which hands it the tabs, and Open, which
        /// selects one of them.
        /// </summary>
        private readonly TabController<TabView<DayOfWeek>, DayOfWeek> _tabs = new();

        public override void Open(PopupRequest request)
        {
            // The base opens the popup first; the controller is then initialized before a tab is
            // selected. Monday has to be among the tabs that Build adds.
            base.Open(request);
            _tabs.Initialize();
            _tabs.SelectTab(DayOfWeek.Monday);
        }

        protected override Widget Build()
        {
            // GetValues returns the days in order of value, so the first four are Sunday to
            // Wednesday.
            var tabs = Tabs(_tabs, Enum.GetValues<DayOfWeek>().Take(4).Select(day => Day(Tab(day, "ok"), day)));
            // One card for each tone. The frame type wraps after seven, and progress follows the
            // position, so the first card stands at 0 of 7 and the second at 1 of 7.
            var cards = Enum.GetValues<Tone>().Select((tone, i) => Card(
                tone,
                Portrait((FrameGradientType)(i % 7), Icon("game", 260)).Size(360, 420),
                Say(Outlined(tone: tone), $"{tone}"),
                Progress(Tone.Green, i, 7)));
            return Day(FullScreen(null, Column(tabs, ScrollRow(cards)), header: Pill(Number(Outlined(), 135))), DayOfWeek.Friday);
        }
    }

    public sealed class SampleSheet : SamplePopup
    {
        /// <summary>
        /// A button for each tone, so the row grows with the enum.
        /// </summary>
        protected override Widget Build() =>
            BottomSheet(Row(Enum.GetValues<Tone>().Select(tone => SquareButton("game", "ok", null, tone, 220))));
    }
}
