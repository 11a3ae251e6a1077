/*
 * Drives a PopupManager with sample requests and checks what its PopupManagerView puts on screen.
 * A test queues requests on the manager, moves time and input through the GameHarness, then reads
 * the view's children, its TopPopup or the logged warnings and errors. Stepping a few frames lands
 * an assertion in the middle of an animation, while settling lets the animation finish, so
 * swapping one for the other changes what a test proves. xUnit builds a new instance for each
 * test, which gives every case its own harness, manager and view.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.Input;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;
using static Quenbay.Testing.Screens.ToolkitScreens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class PopupViewTests : IDisposable
{
    /// <summary>
    /// One value fills both coordinates, giving (20, 20), a point that the sample dialog and
    /// question leave uncovered.
    /// </summary>
    private static readonly Vector2 Outside = new(20);

    private readonly GameHarness _game = new();
    private readonly PopupManager _manager = new();
    private readonly PopupManagerView _view;

    /// <summary>
    /// Field initializers run before the constructor body, so the harness and the manager already
    /// exist when the view is built on them.
    /// </summary>
    public PopupViewTests() => _view = CreatePopupView(_manager);

    /// <summary>
    /// Names of the view's active direct children in sibling order, back to front. The dimmer is
    /// one of these children, so a single comparison checks which popups are visible, how they
    /// stack and where the dimmer lies among them.
    /// </summary>
    private string[] Shown => [.. _view.Transform.Children.Where(child => child.Owner.ActiveSelf).Select(child => child.Owner.Name)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_dimmer_lies_between_stacked_popups_and_only_dismissable_ones_close_from_outside()
    {
        _manager.RequestSinglePopup(new SampleRequest<SampleDialog> { Dismissable = false });
        _manager.RequestInActiveSequence(new SampleRequest<SampleQuestion>());
        _game.Settle();
        Assert.Equal([nameof(SampleDialog), nameof(ModalBackground), nameof(SampleQuestion)], Shown);
        Assert.False(_view.GetPopup<SampleDialog>()!.IsInFocus);

        // The first click closes the question, which kept the default for Dismissable. After
        // settling, the dialog is on top, so the second click and the back button both test the
        // popup that refuses to be dismissed.
        _game.Click(Outside);
        _game.Settle();
        _game.Click(Outside);
        _view.TopPopup!.OnBackButtonPressed();
        _game.Settle();
        // The dimmer has moved from above the dialog to below it, because it lies directly under
        // the topmost popup that uses it.
        Assert.Equal([nameof(ModalBackground), nameof(SampleDialog)], Shown);
        Assert.True(_view.TopPopup.IsInFocus);

        // Dismissable = false stops only clicks outside and the back button; the popup's own close
        // button still works.
        _game.Click("close");
        _game.Settle();
        Assert.Empty(Shown);
        Assert.Empty(_game.Warnings.Concat(_game.Errors));
    }

    [Fact]
    public void A_window_without_the_dimmer_keeps_clicks_beside_it_from_the_city_but_a_sheet_leaves_the_city_usable()
    {
        _manager.RequestSinglePopup(new SampleRequest<SampleDialog>(modal: false));
        _game.Settle();
        var dialog = _view.GetPopup<SampleDialog>()!;
        // With no dimmer to catch the click, a target named "outside" takes it. That target
        // swallows the click without closing the dialog, as the check of IsOpened below shows.
        Assert.Equal("outside", Raycaster.RaycastAll(Outside).Target?.Name);

        _game.Click(Outside);
        _game.Settle();
        Assert.True(dialog.IsOpened);

        // The back button does close this dialog, which clears the way for the sheet; otherwise
        // the dialog's "outside" target could still be hit below.
        _view.TopPopup!.OnBackButtonPressed();
        _manager.RequestSinglePopup(new SampleRequest<SampleSheet>(modal: false));
        _game.Settle();
        Assert.NotEqual("outside", Raycaster.RaycastAll(Outside).Target?.Name);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void A_window_and_a_sheet_keep_their_close_button_at_the_end_of_the_reading_line(string culture)
    {
        // Must come before the direction is read and the popups are requested, since both depend
        // on the current culture.
        Localization.CurrentCulture = Localization.AvailableCultures.Single(candidate => candidate.Identifier == culture);
        var rightToLeft = TextDirection.IsRightToLeft;
        _manager.RequestSinglePopup(new SampleRequest<SampleDialog>());
        _manager.RequestInActiveSequence(new SampleRequest<SampleSheet>(modal: false));
        _game.Settle();

        // Only children with a BasePopup count; the dimmer is a child too but has no close button,
        // and Single would throw on it.
        foreach (var popup in _view.Transform.Children.Where(child => child.Owner.Get<BasePopup>() is not null))
        {
            // The button sits on the window or sheet that it closes.
            var button = (RectTransform)Widgets.FindAll("close").Single(widget => widget.Transform.IsChildOf(popup)).Transform;
            var (close, frame) = (button.ScreenRect, ((RectTransform)button.Parent!).ScreenRect);
            // Distances from the button's centre to the two sides of its frame. The near one must
            // be under a quarter of the far one: in a frame 400 wide with the centre at 360, they
            // are 360 and 40, and 40 < 90 passes for left to right. Right to left swaps the roles.
            var (nearLeft, nearRight) = (close.Center.X - frame.X, frame.XMax - close.Center.X);
            Assert.True(rightToLeft ? nearLeft < nearRight / 4 : nearRight < nearLeft / 4, $"{popup.Owner.Name}: {close} in {frame}");
        }
    }

    [Fact]
    public void A_popup_closed_while_opening_goes_away_and_its_buttons_die_at_once()
    {
        var request = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(request);
        _game.Step(2);
        _manager.ClosePopup(request);

        // Checked before another frame runs, so the buttons must be disabled by the close call
        // itself and not by the end of the closing animation. The closed popup is now
        // PreviousPopup, as it is no longer the top one.
        Assert.DoesNotContain(_view.PreviousPopup!.Owner.GetAllInChildren<VorrButton>(), button => button.CanInteract);
        _game.Settle();
        Assert.Empty(Shown);
        Assert.Empty(_game.Warnings.Concat(_game.Errors));
    }

    /// <summary>The popups share one request for the full frame rate, so each way an animation ends or is cut short must give it back.</summary>
    [Fact]
    public void Popups_keep_the_full_frame_rate_only_while_they_move_however_their_animations_end()
    {
        var question = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(question);
        _game.Step(2);
        // Two frames in, the opening is still playing and holds the full rate; once settled, the
        // limit must be back.
        Assert.Equal(FPSLimiter.UnlimitedFPS, Application.TargetFrameRate);
        _game.Settle();
        Assert.Equal(FPSLimiter.LimitedFPS, Application.TargetFrameRate);

        // Closing at once clears the popup, so the same request can be opened afresh for the next
        // case.
        _manager.ClosePopup(question, instant: true);

        // Opened again and shut at once, before its opening has played out.
        _manager.RequestSinglePopup(question);
        _game.Step(2);
        _manager.ClosePopup(question, instant: true);
        _game.Settle();
        Assert.Equal(FPSLimiter.LimitedFPS, Application.TargetFrameRate);
        Assert.Empty(Shown);

        // Or gone with its scene while it opens.
        _manager.RequestSinglePopup(question);
        _game.Step(2);
        // Destroying the view's owner ends the animation without any call to close, so the rate
        // has to be given back on destruction; the single step lets that take effect.
        _view.Owner.Destroy();
        _game.Step();
        Assert.Equal(FPSLimiter.LimitedFPS, Application.TargetFrameRate);
    }

    [Fact]
    public void One_instance_serves_two_requests_and_returns_to_the_older()
    {
        PopupRequest older = new SampleRequest<SampleQuestion>(), newer = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(older);
        _manager.RequestInActiveSequence(newer);
        // The popup takes over the newer request within the call, with no frame in between.
        Assert.Same(newer, _view.TopPopup!.Request);

        _manager.ClosePopup(newer);
        _game.Settle();

        Assert.Same(older, _view.TopPopup.Request);
        Assert.True(_view.TopPopup.IsOpened);
    }

    [Fact]
    public void Closing_the_older_of_two_requests_of_one_popup_leaves_the_newer_open_and_still()
    {
        PopupRequest older = new SampleRequest<SampleQuestion>(), newer = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(older);
        _manager.RequestInActiveSequence(newer);
        _game.Settle();

        // There is no step after this call, so the assertions would catch even a closing animation
        // that had only just begun on the shared instance.
        _manager.ClosePopup(older);

        Assert.Same(newer, _view.TopPopup!.Request);
        Assert.True(_view.TopPopup.IsOpened);
        Assert.False(_view.TopPopup.IsClosing);
    }

    [Fact]
    public void A_popup_closing_animated_stays_above_the_next_and_opens_again_when_asked_while_it_closes()
    {
        var question = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(question);
        _game.Settle();
        // The question starts to close and the dialog is requested before any frame passes, so
        // both are on screen two frames later, with the closing one still drawn on top.
        _game.Click("close");
        _manager.RequestSinglePopup(new SampleRequest<SampleDialog>());
        _game.Step(2);
        Assert.Equal([nameof(ModalBackground), nameof(SampleDialog), nameof(SampleQuestion)], Shown);
        _game.Settle();
        Assert.Equal([nameof(ModalBackground), nameof(SampleDialog)], Shown);

        _view.TopPopup!.OnBackButtonPressed();
        // Three frames leave the dialog part way through closing when the question's earlier
        // request is made again. Settling must then end with the question open and the dialog
        // gone.
        _game.Step(3);
        _manager.RequestSinglePopup(question);
        _game.Settle();
        Assert.Same(question, _view.TopPopup!.Request);
        Assert.True(_view.TopPopup.IsOpened);
        Assert.Equal([nameof(ModalBackground), nameof(SampleQuestion)], Shown);
    }

    /// <summary>
    /// A dimmed popup that closes under a newer one hands the dimmer down to the dimmed popup before it, without raising that one over
    /// the popups opened after it: a shop opened over a dialog stays over it when a card pack's reveal, opened over the shop, is done.
    /// </summary>
    [Fact]
    public void A_dimmed_popup_closing_under_a_newer_one_leaves_the_older_dimmed_one_where_it_stood()
    {
        var reveal = new SampleRequest<SampleQuestion>();
        _manager.RequestSinglePopup(new SampleRequest<SampleDialog>());
        _manager.RequestInActiveSequence(new SampleRequest<SampleFullScreen>(modal: false));
        _manager.RequestInActiveSequence(reveal);
        _manager.RequestInActiveSequence(new SampleRequest<SampleSheet>(modal: false));
        // The reveal is not on top here, as the sheet is. The dimmer has to skip the full screen
        // popup, which was requested with modal: false, and come to rest under the dialog.
        _manager.ClosePopup(reveal);
        _game.Settle();

        Assert.Equal([nameof(ModalBackground), nameof(SampleDialog), nameof(SampleFullScreen), nameof(SampleSheet)], Shown);
    }

    [Fact]
    public void A_tap_on_the_dimmer_beside_a_sheet_above_it_closes_only_the_dimmed_popup()
    {
        _manager.RequestSinglePopup(new SampleRequest<SampleQuestion>());
        _manager.RequestInActiveSequence(new SampleRequest<SampleSheet>(modal: false));
        _game.Settle();

        // This point lies beside the sheet, so the click goes through to the dimmer, which belongs
        // to the question below. The sheet keeps its place although it is the top popup.
        _game.Click(new Vector2(20, 700));
        _game.Settle();

        Assert.Equal([nameof(SampleSheet)], Shown);
        Assert.Single(_manager.OpenedPopupRequests);
        Assert.True(Assert.IsType<SampleSheet>(_view.TopPopup).IsInFocus);
    }

    [Fact]
    public void A_request_without_a_popup_is_reported_and_does_not_hold_back_the_next()
    {
        // No popup exists for string. The request must leave one error and free the queue, or the
        // question requested next would never become the top popup.
        _manager.RequestSinglePopup(new SampleRequest<string>());
        _manager.RequestSinglePopup(new SampleRequest<SampleQuestion>());

        Assert.Contains("Requested popup cannot be found: String", Assert.Single(_game.Errors));
        Assert.IsType<SampleQuestion>(_view.TopPopup);
    }

    [Fact]
    public void Every_popup_can_be_built_and_has_its_sprites_and_texts()
    {
        // Takes the concrete popups from the assembly that defines Popup, so a newly added popup
        // type is checked without changing this test.
        var popups = typeof(Popup).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Popup)));
        foreach (var type in popups)
        {
            // Asked before an instance is created, so a type without a usable constructor fails
            // with this message and not with an exception from Activator.
            Assert.True(PopupManagerView.HasTemplate(type), $"{type.Name} needs a public constructor without parameters.");
            var popup = Ui.TemplateOf(() => (Popup)Activator.CreateInstance(type)!).Build();
            // OfType drops null keys, so texts without a localization key are not looked up.
            var keys = popup.Owner.GetAllInChildren<VorrText>().Select(text => text.LocalizedTextKey).OfType<string>();
            Assert.All(keys, key => Assert.True(Localization.ContainsKey(key), $"{type.Name} shows '{key}', which has no text."));
        }

        // Building a popup can log problems without throwing; this turns any such warning or error
        // into a failure.
        Assert.Empty(_game.Warnings.Concat(_game.Errors));
    }

    [Fact]
    public void A_system_dialog_keeps_clicks_and_the_back_key_from_the_game()
    {
        var cancels = 0;
        _manager.RequestSinglePopup(new SampleRequest<SampleQuestion>());
        // The choice marked IsCancel is the one that Escape triggers, and the counter shows how
        // often it ran.
        SystemOverlay.ShowDialog("Title", "Message", new DialogChoice("No", () => cancels++) { IsCancel = true });
        _game.Settle();

        _game.Click(Outside);
        InputFeed.KeyDown(Key.Escape);
        _game.Step();

        // Read in the same frame in which Escape was handled: one cancel, the dialog gone and the
        // key no longer reported as pressed. The question is still showing although it would close
        // on a click outside, so neither input reached it.
        Assert.Equal(
            (1, false, false, true), (cancels, SystemOverlay.IsShowing, InputState.WasKeyPressed(Key.Escape), _manager.IsShowingPopup));
    }
}
