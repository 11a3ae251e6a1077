using Quenbay.Engine.Input;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.GameModel.Session.Views;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Testing;

/// <summary>
/// Plays at random from a seed: clicks, taps on buttons, drags, wheel turns, Escape, resizes, minimising, restarts and skipped
/// time. After each action it holds the game to having logged no error and thrown nothing; the first time it meets a popup or a
/// view that takes the city's input, and now and then besides, to letting the player back out of whatever is open, to a city
/// that takes input again with its HUD on screen.
/// </summary>
public sealed partial class RandomPlayer(GameHarness game, int seed)
{
    private const int JournalLength = 24;
    private const int StepsToLeave = 40;
    private const int StepsToMoveOn = 400;
    private const int ActionsBetweenExits = 40;

    // The window as it starts and as a player may drag it, down to its smallest, up to wide and to taller than wide, and on a
    // display that scales it by two.
    private static readonly (int Width, int Height, float Dpi)[] WindowSizes =
        [(1280, 720, 96), (960, 540, 96), (1920, 1080, 96), (1024, 768, 96), (2560, 1080, 96), (960, 1440, 96), (2880, 1620, 192)];

    private readonly Random _dice = new(seed);
    private readonly Queue<string> _journal = new();
    private readonly Dictionary<string, int> _screensMet = [];
    private readonly HashSet<string> _screensLeft = [];
    private string? _onTop;
    private int _action;

    /// <summary>The popups, system dialogs and views that took the city's input, with how often each came up.</summary>
    public IReadOnlyDictionary<string, int> ScreensMet => _screensMet;

    /// <summary>How many actions have been played, the one under way included.</summary>
    public int Played => _action;

    /// <summary>Told the number of actions played at every ten thousandth, so that a long run shows how far it has come.</summary>
    public Action<int>? Progress { get; init; }

    /// <summary>Plays that many actions; a failure names the last of them.</summary>
    public void Play(int actions)
    {
        for (_action = 1; _action <= actions; _action++)
        {
            try
            {
                Act();

                // A screen met for the first time is left at once: a restart before the next back-out would hide one that
                // cannot be left.
                if (_action % ActionsBetweenExits == 0 || (ActiveTutorial is null && _onTop is { } screen && !_screensLeft.Contains(screen)))
                {
                    BackOut();
                    BringAboutTheNextFeature();
                }
            }
            catch (Exception exception) when (exception is not PlayFailure)
            {
                Fail($"it threw {exception}");
            }

            if (_action % 10_000 == 0)
            {
                Progress?.Invoke(_action);
            }
        }

        Screen.Resize(WindowSizes[0].Width, WindowSizes[0].Height, WindowSizes[0].Dpi);
    }

    private void Act()
    {
        if (ActiveTutorial is not null && ActInTutorial())
        {
            return;
        }

        var roll = _dice.Next(100);
        switch (roll)
        {
            case < 15 when ReachableButton() is { } button:
                Note($"tap the button '{button.Transform}'");
                game.Click(button.Owner.ScreenPoint());
                break;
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
                var (width, height, dpi) = WindowSizes[_dice.Next(WindowSizes.Length)];
                Note($"resize to {width}x{height} at {dpi} dpi");
                Screen.Resize(width, height, dpi);
                break;
            case < 88:
                var away = TimeSpan.FromMinutes(_dice.Next(1, 600));
                Note($"minimise for {away}");
                game.Minimise(away);
                break;
            case < 90:
                var kill = _dice.Next(2) == 0;
                Note(kill ? "kill and start again" : "quit and start again");
                StartAgain(kill);
                CheckTutorialGoesOn();
                break;
            default:
                var skipped = TimeSpan.FromSeconds(_dice.Next(1, 4 * 3600));
                Note($"skip {skipped}");
                game.Skip(skipped);
                break;
        }

        game.Step(1 + _dice.Next(20));
        Check();
    }

    /// <summary>Fails on a logged error; where the player chose to quit, the window has closed, and they start it again.</summary>
    private void Check()
    {
        // Where it was logged from tells more than what the error says.
        if (game.Logs.FirstOrDefault(entry => entry.Type >= LogType.Error) is { } first)
        {
            Fail($"an error was logged: {first.Message}\n{first.Stack}\n");
        }

        var onTop = ScreenOnTop();
        if (onTop is not null && onTop != _onTop)
        {
            _screensMet[onTop] = _screensMet.GetValueOrDefault(onTop) + 1;
        }

        _onTop = onTop;

        if (Application.IsQuitRequested)
        {
            Note("the game quit, and is started again");
            StartAgain(kill: false);
        }
    }

    private void StartAgain(bool kill)
    {
        game.Restart(TimeSpan.FromMinutes(_dice.Next(0, 3000)), kill);
        game.EnterWorldMap();
    }

    /// <summary>
    /// Escape, or a button of what is open where Escape is refused, always brings the player back in a few steps to the city,
    /// with nothing over it, its input on and its HUD shown. What moves on as it is played, such as the opening of card packs,
    /// is played to its end; what stands still for as many steps cannot be left.
    /// </summary>
    public void BackOut()
    {
        if (ActiveTutorial is not null)
        {
            CheckTutorialGoesOn();
            return;
        }

        Note("back out");
        HashSet<string> met = [];
        var (holder, moment) = (Holder(), Moment());
        for (int step = 0, still = 0; ; step++)
        {
            if (ScreenOnTop() is { } screen)
            {
                met.Add(screen);
            }

            var holds = WhatHolds();
            if (holds is null)
            {
                _screensLeft.UnionWith(met);
                CheckEscapeAsksToQuit();
                return;
            }

            if (still == StepsToLeave)
            {
                Fail($"Escape did not leave {holds}, which stood still for {still} steps{DescribePopups()}");
            }

            if (step == StepsToMoveOn)
            {
                Fail($"Escape did not leave {holds}, which went on moving for {step} steps{DescribePopups()}");
            }

            // A button is pressed only where Escape closed nothing: pressed on what Escape just uncovered, it could open again
            // what Escape closed, as an album tile on the shelf does. The quit question's buttons are never pressed.
            var depth = Depth();
            game.Press(Key.Escape);
            game.Settle(0.6);
            Check();
            if (Depth() >= depth && Holder() is not (null or QuitGamePopupRequest))
            {
                game.Click(OpenButtons() is { Count: > 0 } buttons ? buttons[_dice.Next(buttons.Count)].Owner.ScreenPoint() : Screen.Size / 2);
                game.Settle(0.6);
                Check();
            }

            var (holderNow, now) = (Holder(), Moment());
            still = ReferenceEquals(holderNow, holder) && now == moment ? still + 1 : 0;
            (holder, moment) = (holderNow, now);
        }
    }

    /// <summary>
    /// Besides another system dialog or popup on top, what shows that the screen moves on as the player backs out: fewer or more
    /// of them, something else holding the city, or, in the opening of card packs, which Escape cannot close and five bought
    /// packs keep up for longer than a screen that stands still is given, a pack opened, a card turned or a collection collected.
    /// </summary>
    private static string Moment()
    {
        var opening = Holder() is BuildingCardPackEarnPopupRequest && Scenes.Find<CardPackRenderer>() is { } renderer
            ? $"{renderer.CurrentState} [{string.Join(' ', renderer.Cards.Select(card => card.CurrentState))}], "
                + $"{GameLauncher.Model?.Game?.BuildingCardPackManager.UnconsumedRewards.Count} to open"
            : "";
        return $"{Depth()} {WhatHolds()} {opening}";
    }

    /// <summary>The open popups, top first, and the state of the view on top, for a failure's message.</summary>
    private static string DescribePopups() =>
        GameLauncher.Model?.Game?.PopupManager.OpenedPopupRequests is { Count: > 0 } open && Scenes.Find<PopupManagerView>()?.TopPopup is { } view
            ? $" (open: {string.Join(" over ", open.Reverse().Select(request => request.PopupType.Name))}; the view on top shows "
                + $"{(view.Request == open[^1] ? "that request" : view.Request?.GetType().Name ?? "nothing")}, active: {view.Owner.ActiveInHierarchy}, "
                + $"opened: {view.IsOpened}, closing: {view.IsClosing}, buttons: {OpenButtons().Count}, "
                + $"back key handled: {Scenes.Find<BackButtonHandlerViewGame>() is not null})"
            : "";

    /// <summary>
    /// On the bare city, Escape asks whether to quit, and staying takes the wish back. A request to quit that is lost on the way,
    /// or a popup that the back key still finds after it left the screen, leaves nothing over the city and so would pass every
    /// other check here. A popup or system dialog of its own that comes up meanwhile goes first; the question then waits behind it.
    /// </summary>
    private void CheckEscapeAsksToQuit()
    {
        game.Press(Key.Escape);
        game.Settle(0.6);
        Check();
        if (Scenes.Find<SystemDialog>() is not null)
        {
            return;
        }

        var top = GameLauncher.Model?.Game?.PopupManager.TopPopupRequest;
        var shown = Scenes.Find<PopupManagerView>()?.TopPopup;
        if (top is null || shown is null || !ReferenceEquals(shown.Request, top))
        {
            Fail($"Escape on the city did not ask to quit{DescribePopups()}");
        }

        if (top is QuitGamePopupRequest)
        {
            shown!.OnCloseClicked();
            game.Settle(0.6);
            Check();
            if (GameLauncher.Model?.GameQuitter.HasQuitGameRequest == true)
            {
                Fail("staying in the city kept the wish to quit");
            }
        }
    }

    /// <summary>What keeps the player from the city, if anything does.</summary>
    private static string? WhatHolds()
    {
        if (Loader.IsLoading || GameLauncher.Model?.Game is not { } running || Scenes.Active.Name != SceneNames.Game)
        {
            return $"the loader or the {Scenes.Active.Name} scene";
        }

        if (Scenes.Find<SystemDialog>() is not null)
        {
            return "a system dialog";
        }

        if (Widgets.FindAll($"{nameof(SystemOverlay)}/Spinner").Any() || CinematicEffect.Instance?.IsShowing == true)
        {
            return "the wait spinner or the cover";
        }

        if (running.PopupManager.IsShowingOrWillShowPopup)
        {
            return running.PopupManager.TopPopupRequest?.PopupType.Name ?? "a queued popup";
        }

        if (Scenes.Find<InputDisableRequestHandler>()?.Requests is { Count: > 0 } requests)
        {
            return $"input switched off by {string.Join(", ", requests.Select(request => request.Source))}";
        }

        return Scenes.FindAll<HUDRegion>(includeInactive: true).Any(region => region is { HudRegionType: HUDRegionType.SettingsButton, IsVisible: true })
            ? null
            : "a city without its HUD";
    }

    /// <summary>The system dialog, popup or view that has the city's input, if any: what the player must be able to leave.</summary>
    private static string? ScreenOnTop()
    {
        if (Loader.IsLoading || GameLauncher.Model?.Game is not { } running || Scenes.Active.Name != SceneNames.Game)
        {
            return null;
        }

        if (Scenes.Find<SystemDialog>() is not null)
        {
            return nameof(SystemDialog);
        }

        if (running.PopupManager.TopPopupRequest is { } request)
        {
            return request.PopupType.Name;
        }

        return Scenes.Find<InputDisableRequestHandler>()?.Requests.LastOrDefault() is { Source: not InputDisableRequestSource.Tutorial } input
            ? $"input off by {input.Source}"
            : null;
    }

    /// <summary>A button on the screen that a tap can reach, picked at random, if the few looked at include one.</summary>
    private Button? ReachableButton()
    {
        var buttons = Scenes.FindAll<Button>();
        for (var tries = 0; tries < 8 && buttons.Count > 0; tries++)
        {
            var button = buttons[_dice.Next(buttons.Count)];
            var point = button.Owner.ScreenPoint();
            if (button.CanInteract && OnScreen.Contains(point) && Raycaster.RaycastAll(point).Target is { } hit && hit.Transform.IsChildOf(button.Transform))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>How many system dialogs and popups are open.</summary>
    private static int Depth() => Scenes.FindAll<SystemDialog>().Count + (GameLauncher.Model?.Game?.PopupManager.OpenedPopupRequests.Count ?? 0);

    /// <summary>The system dialog or the popup request on top.</summary>
    private static object? Holder() => Scenes.FindAll<SystemDialog>().LastOrDefault() ?? (object?)GameLauncher.Model?.Game?.PopupManager.TopPopupRequest;

    /// <summary>
    /// What can be tapped on the system dialog or the popup on top: its buttons that can be pressed, and whatever takes taps
    /// itself, as a chest waiting to be tapped open does.
    /// </summary>
    private static List<Component> OpenButtons()
    {
        var top = Scenes.FindAll<SystemDialog>().LastOrDefault()?.Owner ?? Scenes.Find<PopupManagerView>()?.TopPopup?.Owner;
        return top is null
            ? []
            : [.. top.GetAllInChildren<IPointerClickHandler>(includeInactive: false)
                .Where(handler => handler is not Button { CanInteract: false }).OfType<Component>()];
    }

    private Vector2 RandomPoint() => new(_dice.NextSingle() * Screen.Width, _dice.NextSingle() * Screen.Height);

    private void Note(string action)
    {
        if (_journal.Count == JournalLength)
        {
            _journal.Dequeue();
        }

        _journal.Enqueue(action);
    }

    private void Fail(string problem) => throw new PlayFailure(
        $"With seed {seed}, at action {_action}, {problem}. Replay it with RANDOM_PLAYER_ACTIONS={_action}. The last actions:\n{string.Join('\n', _journal)}");

    private sealed class PlayFailure(string message) : Exception(message);
}
