/*
 * Drives the advisor's dialog directly, without a lesson, and interrupts its animations at chosen
 * moments. A test calls Show, lets a short time pass so that an animation is still running, makes
 * the next request, and then settles long enough for the outcome to stand. xUnit creates the class
 * anew for each test case, so each starts from a fresh game in the city with its popups dismissed.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// The advisor's dialog folds each request into the animation under way: a new text waits for the balloon to close, a new side for
/// the advisor to slide out, and a tap during an arrival completes it instead of closing.
/// </summary>
public sealed class TutorialDialogTests : IDisposable
{
    /// <summary>
    /// The tests compare these by reference with Assert.Same, so the balloon must hold the very
    /// object passed to Show, not just equal words.
    /// </summary>
    private static readonly ILocalizedString First = Localization.Literal("first");
    private static readonly ILocalizedString Second = Localization.Literal("second");

    private readonly GameHarness _game = new();

    public TutorialDialogTests()
    {
        _game.EnterCity();
        _game.DismissPopups();
    }

    /// <summary>
    /// Looked up through the harness on each use rather than kept in a field.
    /// </summary>
    private TutorialDialog Dialog => _game.Tutorials().Dialog;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_text_on_the_same_side_reopens_the_balloon_and_another_side_slides_the_advisor_across_first()
    {
        Dialog.Show(First, AdvisorPositionType.Right, useContinueButton: true);
        _game.Settle(1);
        var advisor = Dialog.TutorialAdvisorView!;
        Assert.True(Dialog.IsAdvisorShowing && Dialog.IsDialogShowing);
        Assert.Same(First, advisor.DialogBodyText.LocalizedString);

        // The advisor stays; the balloon closes, and opens again with the new words.
        Dialog.Show(Second, AdvisorPositionType.Right, useContinueButton: true);
        // A tween playing in reverse is the balloon closing. The old words are still in it at this
        // point, as they must not change before it has closed.
        Assert.True(advisor.DialogTweener is { IsPlaying: true, IsPlaybackReversed: true });
        Assert.False(advisor.AdvisorTweener.IsPlaying);
        Assert.Same(First, advisor.DialogBodyText.LocalizedString);
        _game.Settle(1);
        Assert.Same(advisor, Dialog.TutorialAdvisorView);
        Assert.True(Dialog.IsDialogShowing);
        Assert.Same(Second, advisor.DialogBodyText.LocalizedString);

        // On the other side she slides out, then in there, and speaks only once she has arrived.
        Dialog.Show(First, AdvisorPositionType.Left, useContinueButton: true);
        // The same sign on the advisor's own tween: reversed means she is sliding out.
        Assert.True(advisor.AdvisorTweener is { IsPlaying: true, IsPlaybackReversed: true });
        // A stop of 0.4 falls between the two slides' ends: the right side has gone and the left
        // one is still coming in, playing forwards, with her balloon not yet open.
        _game.Settle(0.4);
        var left = Dialog.TutorialAdvisorView!;
        Assert.Equal(AdvisorPositionType.Left, left.PositionType);
        Assert.True(left.AdvisorTweener is { IsPlaying: true, IsPlaybackReversed: false });
        Assert.False(Dialog.IsDialogShowing);
        _game.Settle(1);
        Assert.True(Dialog.IsAdvisorShowing && Dialog.IsDialogShowing);
        Assert.Same(First, left.DialogBodyText.LocalizedString);
    }

    [Fact]
    public void A_tap_during_the_arrival_completes_it_the_next_closes_and_continues_and_a_hide_during_the_arrival_is_at_once()
    {
        var continued = 0;
        Dialog.Show(First, AdvisorPositionType.Right, useOverlay: true, useContinueButton: true, continueCallback: () => continued++);
        // After 0.1 the arrival is still under way, so the tap meets a running animation.
        _game.Settle(0.1);
        Dialog.OnOverlayClicked();
        // No time passes between the tap and these checks, so the arrival must be completed within
        // the call itself. The counter at 0 shows that this tap did not also continue.
        Assert.True(Dialog.IsAdvisorShowing && Dialog.IsDialogShowing && Dialog.IsOverlayShowing);
        Assert.Same(First, Dialog.TutorialAdvisorView!.DialogBodyText.LocalizedString);
        Assert.Equal(0, continued);

        Dialog.OnContinueClicked();
        // The callback runs inside OnContinueClicked, before the balloon has closed; the dialog's
        // object is inactive only after the settle.
        Assert.Equal(1, continued);
        _game.Settle(1);
        Assert.False(Dialog.Owner.ActiveSelf);

        Dialog.Show(Second, AdvisorPositionType.Left);
        _game.Settle(0.1);
        // Nothing is settled after Hide, so the checks below hold only if it takes effect at once
        // instead of playing a slide out.
        Dialog.Hide();
        Assert.False(Dialog.Owner.ActiveSelf);
        Assert.Null(Dialog.TutorialAdvisorView);
        Assert.False(Dialog.IsAdvisorShowing || Dialog.IsDialogShowing);
    }

    [Fact]
    public void A_hide_while_the_advisor_slides_across_to_the_other_side_keeps_her_away()
    {
        Dialog.Show(First, AdvisorPositionType.Right, useContinueButton: true);
        _game.Settle(1);
        Dialog.Show(Second, AdvisorPositionType.Left, useContinueButton: true);
        // A short advance only, so Hide arrives while the second Show is still waiting for the
        // advisor to slide out.
        _game.Step(2);
        Dialog.Hide();
        // This wait gives a Show that was still pending the time to bring her back, which is what
        // must not happen.
        _game.Settle(1);
        Assert.False(Dialog.Owner.ActiveSelf);
        Assert.Null(Dialog.TutorialAdvisorView);
        Assert.False(Dialog.IsAdvisorShowing || Dialog.IsDialogShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_tap_on_the_balloon_that_is_closing_neither_skips_the_next_words_nor_hides_a_step_without_a_button(
        bool nextHasButton)
    {
        var skipped = false;
        Action? next = nextHasButton ? () => skipped = true : null;
        // Continuing from the first text shows the second from within the callback, so the new
        // request is made while the old balloon is closing.
        Dialog.Show(First, AdvisorPositionType.Right, useContinueButton: true,
            continueCallback: () => Dialog.Show(Second, AdvisorPositionType.Right, useContinueButton: nextHasButton, continueCallback: next));
        _game.Settle(1);
        var advisor = Dialog.TutorialAdvisorView!;

        // A double click: the second tap lands on the old balloon's button while it closes to make way for the next words.
        Dialog.OnContinueClicked();
        _game.Step(2);
        Dialog.OnContinueClicked();
        _game.Settle(1);
        // Can fail only in the case with a button, since otherwise no callback sets the flag.
        // Without a button, the next check catches a step wrongly hidden by the second tap.
        Assert.False(skipped);
        Assert.True(Dialog.IsAdvisorShowing && Dialog.IsDialogShowing);
        Assert.Same(Second, advisor.DialogBodyText.LocalizedString);
        Assert.Equal(nextHasButton, advisor.ContinueButton.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_quit_button_shows_only_where_a_step_asks_and_the_game_allows_it(bool asked, bool allowed, bool shown)
    {
        // Balance is set when the harness is created, so this test needs a game of its own beside
        // the shared one. The flag is spelled out because a C# bool would be formatted as "True"
        // with a capital.
        using var game = new GameHarness { Balance = $"featureFlags.allowQuitTutorials = {(allowed ? "true" : "false")}" };
        game.EnterCity();
        game.DismissPopups();
        var dialog = game.Tutorials().Dialog;
        dialog.Show(First, AdvisorPositionType.Right, useQuitButton: asked);
        game.Settle(1);
        Assert.Equal(shown, dialog.TutorialAdvisorView!.QuitButton.ActiveSelf);
    }
}
