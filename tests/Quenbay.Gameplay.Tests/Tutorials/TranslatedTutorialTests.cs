/*
 * Plays the tutorials in a translated game on a 960 by 540 window and looks for balloons whose
 * text is untranslated, too large for its box or outside the window. The first two tests hand
 * Check to the harness as a callback; it fills two collections, the texts already seen and the
 * problems found, which are asserted once the play is over, so one run reports every problem it
 * met. The last test steps through the lessons in its own loop and changes the language on the
 * way.
 */
using System.Text.RegularExpressions;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>A new player who reads another language, on the smallest window the game allows, follows the first tutorials.</summary>
public sealed partial class TranslatedTutorialTests
{
    // A key that found no text shows as itself: lower case words joined by dots, dashes or underscores.
    [GeneratedRegex(@"^[a-z0-9]+([._\-][a-z0-9]+)+$")]
    private static partial Regex RawKey();

    [Theory]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void Every_balloon_of_the_first_tutorials_shows_its_whole_translated_text_inside_the_window(string language)
    {
        using var game = new GameHarness { PlaysTutorials = true, Language = language };
        // The window is resized before the world is entered, so the first balloon is already laid
        // out at the small size.
        Screen.Resize(960, 540);
        game.EnterWorldMap();
        var problems = new List<string>();
        var said = new HashSet<string>();
        game.PlayTutorialsUntil(() => game.Game.TutorialManager.InitialTutorialFinished, () => Check(game, said, problems));

        // An empty problem list proves nothing if no balloon was seen, so more than 20 different
        // texts must have been checked first.
        Assert.True(said.Count > 20, string.Join(" | ", said));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(game.Errors);

        // Nothing the player met on the way was left in English.
        Assert.Empty(game.Warnings.Where(warning => warning.Contains("falling back to", StringComparison.Ordinal)).Distinct());
    }

    // The lessons that come later, in the longest language and in each of the right-to-left ones; the new island's is followed
    // over the world map, the others over the first island.
    [Theory]
    [InlineData("German", TutorialType.MergeBuildings)]
    [InlineData("Persian", TutorialType.Expansion)]
    [InlineData("Arabic", TutorialType.FortuneSpinner)]
    [InlineData("German", TutorialType.NewIsland)]
    [InlineData("Persian", TutorialType.FreeTreasureChest)]
    [InlineData("German", TutorialType.CardPacksReminder)]
    public void Every_balloon_of_a_feature_tutorial_shows_its_whole_translated_text_inside_the_window(string language, TutorialType lesson)
    {
        // Merging is taught by three lessons in a row, so all three are unseen and the run ends
        // with the last, MergeBuildingsOutro. For a lesson on its own, sequence[^1] is that same
        // lesson.
        var sequence = lesson == TutorialType.MergeBuildings
            ? [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro]
            : new[] { lesson };
        using var game = new GameHarness { UnseenTutorials = sequence, Language = language };
        Screen.Resize(960, 540);
        game.EnterCity();
        var byHand = game.BeginFeatureTutorial(lesson);
        var problems = new List<string>();
        var said = new HashSet<string>();
        game.FollowTutorialUntil(
            () =>
            {
                // Check comes before the finish test, so the balloon on show at the last call is
                // examined too.
                Check(game, said, problems);
                return game.Game.TutorialManager.IsTutorialFinished(sequence[^1]);
            },
            byHand);

        Assert.NotEmpty(said);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(game.Warnings.Where(warning => warning.Contains("falling back to", StringComparison.Ordinal)).Distinct());
    }

    // The city is built again in the language chosen, over the same game, with a lesson under way: at each step whose screen leaves
    // the settings within reach, the player changes the language, and the lesson goes on in the new city to the end.
    [Fact]
    public void A_language_chosen_in_the_middle_of_the_first_tutorials_rebuilds_the_city_and_the_lessons_go_on()
    {
        using var game = new GameHarness { PlaysTutorials = true };
        game.EnterWorldMap();
        // A function rather than a stored manager: each call goes through game.Game again, so
        // nothing read before a rebuild is kept after it.
        var popups = () => game.Game.PopupManager;
        var tried = new HashSet<string>();
        var switched = new List<string>();
        var idle = 0;
        // The limit of 600 passes ends a run that is stuck; the assertion after the loop then
        // names the step where it stands.
        for (var i = 0; i < 600 && !game.Game.TutorialManager.InitialTutorialFinished; i++)
        {
            // Add returns false for a step seen before, so each step gets one attempt at a switch
            // and is played on the later passes.
            if (game.ActiveTutorial() is not null && tried.Add(game.TutorialStep()))
            {
                game.Settle(1);
                if (Widgets.FindAll("Settings").FirstOrDefault() is { } settings)
                {
                    game.Click(settings.ScreenPoint());
                    game.Settle(0.5);
                }

                // The open popup decides, not the button: this covers both a missing settings
                // button and a click that opened nothing. The step is then played on the next
                // pass.
                if (!popups().IsPopupRequested<SettingsPopupRequest>())
                {
                    continue;
                }

                switched.Add(game.TutorialStep());
                game.Click("language");
                game.Settle(0.5);
                // From German the choice is English, otherwise German, so it differs from the
                // current language and any two switches in a row include one to each.
                game.Click(Localization.CurrentCulture.Identifier == "German" ? "English" : "German");
                game.Settle(0.5);
                game.Click(Localization.Key("ok").Translate());
                game.WaitForScene(SceneNames.Game);
                game.WaitForWorld();
                game.Settle(3);
                // ToList takes a copy, because closing a popup may change the collection being
                // walked.
                foreach (var open in popups().OpenedPopupRequests.Where(open => open is SettingsPopupRequest or LanguageSelectPopupRequest).ToList())
                {
                    popups().ClosePopup(open, instant: true);
                }

                game.Settle();
                continue;
            }

            // Counts the passes in a row that played nothing. After four of them idle is 4, and
            // the fifth call may close a stray popup; a step that is played sets the count back to
            // 0.
            idle = game.PlayTutorialStep(closeStrayPopup: idle >= 4) ? 0 : idle + 1;
        }

        Assert.True(game.Game.TutorialManager.InitialTutorialFinished, $"Switched at {string.Join(", ", switched)}; now {game.TutorialStep()}");
        Assert.True(switched.Count >= 2, string.Join(", ", switched));
        // Single fails on none as well as on two, so a house lost or built twice across the
        // rebuilds would show here.
        Assert.Single(game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<ResidentialBuilding>());
        Assert.True(game.Errors is [], string.Join('\n', game.Errors.Distinct()));
    }

    /// <summary>
    /// Examines the balloon on show and adds what it finds to problems instead of failing, so that
    /// the play goes on.
    /// </summary>
    private static void Check(GameHarness game, HashSet<string> said, List<string> problems)
    {
        // The order matters: said.Add runs only when a dialog is showing, so a hidden text is not
        // recorded as seen. It returns false for a known text, which limits the checks to the
        // first sighting.
        if (game.Tutorials().Dialog is not { IsDialogShowing: true, TutorialAdvisorView: { } advisor } || !said.Add(advisor.DialogBodyText.Text))
        {
            return;
        }

        var body = advisor.DialogBodyText;
        var words = body.Text;
        // A brace left in the text means a placeholder that was not filled in.
        if (RawKey().IsMatch(words.Trim()) || words.Contains('{') || RawKey().IsMatch(advisor.ContinueButtonText.Text.Trim()))
        {
            problems.Add($"untranslated: '{words}' / '{advisor.ContinueButtonText.Text}'");
        }

        // The text is measured at the size it is really shown at, and two units of excess are
        // allowed: in a box 300 wide, 301.5 passes and 303 is reported.
        var room = ((RectTransform)body.Transform).Rect.Size;
        var needed = body.MeasureAt(body.ShownSize);
        if (needed.X > room.X + 2 || needed.Y > room.Y + 2)
        {
            problems.Add($"'{words}' needs {needed} but has {room}");
        }

        // Two opposite corners are enough for an upright rectangle. The window is grown by one to
        // forgive rounding at its edges.
        var balloon = game.BalloonRect();
        var window = new Rect(0, 0, Screen.Width, Screen.Height).Inflate(1);
        if (!window.Contains(balloon.Min) || !window.Contains(balloon.Max))
        {
            problems.Add($"'{words}' stands at {balloon}, outside the window");
        }
    }
}
