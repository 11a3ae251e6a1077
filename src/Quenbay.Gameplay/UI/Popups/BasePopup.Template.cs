using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Popups;

public abstract partial class BasePopup
{
    private const float SheetRise = 700;

    private CanvasGroup _group = null!;
    private Widget? _dialogWindow;
    private SceneObject _outside = null!;
    private SceneObject? _titleRibbon;
    private float _madeWidth;

    /// <summary>The close button that the shell made, if it is closable.</summary>
    protected VorrButton? CloseButton { get; private set; }

    Widget ITemplated.Build() =>
        Stack(HitArea().Stretch().Named("outside").Ref(out _outside), Build()).Named(GetType().Name).Stretch().With(_group = new CanvasGroup());

    /// <summary>Declares the popup's look, usually as one of the shells below.</summary>
    protected abstract Widget Build();

    /// <summary>A framed window in the middle of the screen, as high as its content. Its first text is the title.</summary>
    protected Widget Dialog(
        string? title, Widget content, float width = 1200, Tone frame = Tone.Blue, Tone? ribbon = Tone.Red, bool closable = true)
    {
        var titleRibbon = ribbon is { } tone ? Ribbon(title, tone) : null;
        _titleRibbon = titleRibbon?.Owner;
        var window = Window(titleRibbon, content, width, frame);
        (_dialogWindow, _madeWidth) = (window, width);
        if (closable)
        {
            window.Add(MakeCloseButton().OnReadingEnd(TextAnchor.UpperRight, -30, -18));
        }

        OpenTweener = Motion.Pop(window);
        return FitToScreen(window);
    }

    /// <summary>
    /// Whether a click beside the window made by <see cref="Dialog"/> is kept from what lies under the popup. A window with
    /// the dimmer behind it leaves such clicks to the dimmer; without one they would reach the city.
    /// </summary>
    protected void CatchClicksOutside(bool catches) => _outside.SetActive(catches && _dialogWindow is not null);

    /// <summary>The framed window made by <see cref="Dialog"/>, if the popup has one.</summary>
    protected RectTransform? DialogWindow => _dialogWindow?.Rect;

    /// <summary>Gives the window made by <see cref="Dialog"/> another width, for a popup whose content changes from one opening to the next.</summary>
    protected void SetDialogWidth(float width)
    {
        _dialogWindow?.Width(width);

        // A window made wider gives its title's ribbon the room that it has at that width from the start, so that a long title
        // keeps its size; a narrower one leaves the ribbon the room that it was made with.
        if (_titleRibbon?.Transform.Parent is RectTransform holder && holder.Owner.Get<LayoutElement>() is { } room)
        {
            var across = MathF.Max(width, _madeWidth) - RibbonInset;
            room.MinWidth = room.PreferredWidth = across;
            holder.SizeDelta = holder.SizeDelta with { X = across };
        }
    }

    /// <summary>Covers the whole screen, with a header above the content. Its first text is the title.</summary>
    protected Widget FullScreen(string? title, Widget content, Tone tone = Tone.Blue, bool closable = true, Widget? header = null)
    {
        var bar = Row(Title(title).Style(tone.TextStyle()), Spacer()).Pad(Space.Huge, 0).Height(168).Fill().Skin(Skin.Header(tone));
        if (header is not null)
        {
            bar.Add(header);
        }

        if (closable)
        {
            bar.Add(MakeCloseButton());
        }

        var body = Column(content.Fill().FillHeight()).Pad(Space.Large, Space.Medium).Fill().FillHeight();
        var screen = Backdrop(tone).Add(Column(bar, body).Gap(0).Stretch());
        OpenTweener = Motion.Fade(screen);
        return screen;
    }

    /// <summary>A panel that slides up from the bottom edge and leaves the world above it usable.</summary>
    protected Widget BottomSheet(Widget content, Tone tone = Tone.Blue, bool closable = true)
    {
        // The lower frame stays below the edge of the screen.
        const float Sunk = 64;
        var sheet = Panel(tone, content.Fill()).Blocking().With(new ContentSizeFitter { FitsWidth = false });
        sheet.Set<LayoutGroup>(group => group.Padding = group.Padding with { Bottom = Sunk + Space.Medium });
        sheet.Rect.Pivot = new Vector2(0.5f, 0);
        sheet.Rect.Place(Vector2.Zero, Vector2.UnitX, new Vector2(0, -Sunk), new Vector2(-2 * Space.Large, 0));
        if (closable)
        {
            sheet.Add(MakeCloseButton().OnReadingEnd(TextAnchor.UpperRight, -50, -10));
        }

        OpenTweener = Motion.Slide(sheet, new Vector2(0, -SheetRise));
        return sheet;
    }

    /// <summary>Only a fade: the children place themselves on the screen.</summary>
    protected Widget Bare(params Widget[] children)
    {
        var screen = Stack(children).Stretch();
        OpenTweener = Motion.Fade(screen);
        return screen;
    }

    /// <summary>The round red button that closes the popup, for templates that place it themselves.</summary>
    protected Widget MakeCloseButton()
    {
        var widget = RoundButton(Skin.Cross, OnCloseClicked, Tone.Red, 108).Named("close").Ref(out VorrButton button);
        button.ClickSound = null;
        CloseButton = button;
        return widget;
    }
}
