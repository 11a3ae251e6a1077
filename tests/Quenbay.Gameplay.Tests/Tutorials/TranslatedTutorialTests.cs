using System.Text.RegularExpressions;
using Quenbay.Engine.UI;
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
        Screen.Resize(960, 540);
        game.EnterWorldMap();
        var problems = new List<string>();
        var said = new HashSet<string>();
        game.PlayTutorialsUntil(() => game.Game.TutorialManager.InitialTutorialFinished, () => Check(game, said, problems));

        Assert.True(said.Count > 20, string.Join(" | ", said));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(game.Errors);

        // Nothing the player met on the way was left in English.
        Assert.Empty(game.Warnings.Where(warning => warning.Contains("falling back to", StringComparison.Ordinal)).Distinct());
    }

    private static void Check(GameHarness game, HashSet<string> said, List<string> problems)
    {
        if (game.Tutorials().Dialog is not { IsDialogShowing: true, TutorialAdvisorView: { } advisor } || !said.Add(advisor.DialogBodyText.Text))
        {
            return;
        }

        var body = advisor.DialogBodyText;
        var words = body.Text;
        if (RawKey().IsMatch(words.Trim()) || words.Contains('{') || RawKey().IsMatch(advisor.ContinueButtonText.Text.Trim()))
        {
            problems.Add($"untranslated: '{words}' / '{advisor.ContinueButtonText.Text}'");
        }

        var room = ((RectTransform)body.Transform).Rect.Size;
        var needed = body.MeasureAt(body.ShownSize);
        if (needed.X > room.X + 2 || needed.Y > room.Y + 2)
        {
            problems.Add($"'{words}' needs {needed} but has {room}");
        }

        var balloon = game.BalloonRect();
        var window = new Rect(0, 0, Screen.Width, Screen.Height).Inflate(1);
        if (!window.Contains(balloon.Min) || !window.Contains(balloon.Max))
        {
            problems.Add($"'{words}' stands at {balloon}, outside the window");
        }
    }
}
