using Quenbay.Engine.Input;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Testing;

/// <summary>
/// Plays at random from a seed: clicks, drags, wheel turns, Escape, resizes, minimising, restarts and skipped time. After each
/// action it holds the game to having logged no error, and now and then to letting the player back out of whatever is open.
/// </summary>
public sealed class RandomPlayer(GameHarness game, int seed)
{
    private const int JournalLength = 24;
    private const int StepsToLeave = 40;
    private const int ActionsBetweenExits = 40;

    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (960, 540), (1920, 1080), (1024, 768), (2560, 1080)];

    private readonly Random _dice = new(seed);
    private readonly Queue<string> _journal = new();

    /// <summary>Plays that many actions; a failure names the last of them.</summary>
    public void Play(int actions)
    {
        for (var action = 1; action <= actions; action++)
        {
            Act();
            if (game.Errors is [var first, ..])
            {
                Fail($"an error was logged: {first}");
            }

            if (action % ActionsBetweenExits == 0)
            {
                BackOut();
            }
        }

        Screen.Resize(WindowSizes[0].Width, WindowSizes[0].Height);
    }

    private void Act()
    {
        var roll = _dice.Next(100);
        switch (roll)
        {
            case < 45:
                var point = RandomPoint();
                Note($"click {point}");
                game.Click(point, holdSeconds: _dice.Next(6) == 0 ? 0.8 : 0);
                break;
            case < 60:
                var (from, to) = (RandomPoint(), RandomPoint());
                Note($"drag {from} to {to}");
                game.Drag(from, to, frames: 4 + _dice.Next(12));
                break;
            case < 70:
                var notches = (_dice.Next(2) == 0 ? -1 : 1) * (1 + _dice.Next(3));
                Note($"wheel {notches}");
                game.Wheel(notches, RandomPoint());
                break;
            case < 80:
                Note("Escape");
                game.Press(Key.Escape);
                break;
            case < 84:
                var (width, height) = WindowSizes[_dice.Next(WindowSizes.Length)];
                Note($"resize to {width}x{height}");
                Screen.Resize(width, height);
                break;
            case < 88:
                var away = TimeSpan.FromMinutes(_dice.Next(1, 600));
                Note($"minimise for {away}");
                game.Minimise(away);
                break;
            case < 90:
                var kill = _dice.Next(2) == 0;
                Note(kill ? "kill and start again" : "quit and start again");
                game.Restart(TimeSpan.FromMinutes(_dice.Next(0, 3000)), kill);
                game.EnterWorldMap();
                break;
            default:
                var skipped = TimeSpan.FromSeconds(_dice.Next(1, 4 * 3600));
                Note($"skip {skipped}");
                game.Skip(skipped);
                break;
        }

        game.Step(1 + _dice.Next(20));
    }

    /// <summary>
    /// Escape, or a button of what is open where Escape is refused, always brings the player back to a screen without a popup
    /// in a few steps.
    /// </summary>
    private void BackOut()
    {
        for (var step = 0; step < StepsToLeave; step++)
        {
            if (GameLauncher.Model?.Game is { } running && !running.PopupManager.IsShowingOrWillShowPopup)
            {
                return;
            }

            if (step % 2 == 0)
            {
                game.Press(Key.Escape);
            }
            else if (OpenButtons() is { Count: > 0 } buttons)
            {
                game.Click(buttons[_dice.Next(buttons.Count)].Owner.ScreenPoint());
            }
            else
            {
                game.Click(Screen.Size / 2);
            }

            game.Settle(0.6);
        }

        var top = GameLauncher.Model?.Game?.PopupManager.TopPopupRequest;
        Fail($"Escape did not leave {top?.PopupType.Name ?? "the screen"} ({Scenes.Active.Name})");
    }

    /// <summary>The buttons that can be pressed on the popup on top.</summary>
    private static List<Button> OpenButtons() =>
        Scenes.Find<PopupManagerView>()?.TopPopup is { } popup
            ? [.. popup.Owner.GetAllInChildren<Button>(includeInactive: false).Where(button => button.CanInteract)]
            : [];

    private Vector2 RandomPoint() => new(_dice.NextSingle() * Screen.Width, _dice.NextSingle() * Screen.Height);

    private void Note(string action)
    {
        if (_journal.Count == JournalLength)
        {
            _journal.Dequeue();
        }

        _journal.Enqueue(action);
    }

    private void Fail(string problem) =>
        throw new InvalidOperationException($"With seed {seed}, {problem}. The last actions:\n{string.Join('\n', _journal)}");
}
