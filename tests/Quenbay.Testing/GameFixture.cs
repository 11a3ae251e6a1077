using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services;

namespace Quenbay.Testing;

/// <summary>A real started game on the shipped balance, with its clocks running and no scenes: for tests of the rules.</summary>
public sealed class GameFixture : GameHost
{
    private Model _model = null!;

    /// <param name="balance">Lines that replace or add to the shipped balance.</param>
    /// <param name="seed">Seeds the random source.</param>
    /// <param name="beforeStart">Sets the clock, the services or the servers before each launch.</param>
    /// <param name="playsTutorials">Whether the new game runs its tutorials rather than starting in free play.</param>
    public GameFixture(string balance = "", int seed = 1, Action<GameFixture>? beforeStart = null, bool playsTutorials = false)
        : base(seed, null)
    {
        Balance = balance;
        PlaysTutorials = playsTutorials;
        BeforeStart = beforeStart;
        StartGame();
    }

    public override Model Model => _model;

    private Action<GameFixture>? BeforeStart { get; }

    /// <summary>Quits, which saves, stays away for a while and loads the game from its files.</summary>
    public void Reload(TimeSpan away = default, bool kill = false)
    {
        Restart(away, kill);
        StartGame();
    }

    /// <summary>Reboots the device and loads the game offline with the device's date set ahead, so that it can only trust that date.</summary>
    public void ReloadOfflineAhead(TimeSpan ahead)
    {
        IsNetworkReachable = false;
        Clock.Reboot();
        Clock.UtcNow += ahead;
        Reload();
        this.AwaitServices();
    }

    /// <summary>Sets the device's date right again and comes back to the game, which then asks the time server.</summary>
    public void SetClockRight(TimeSpan ahead)
    {
        IsNetworkReachable = true;
        Clock.UtcNow -= ahead;
        this.Minimise(TimeSpan.FromSeconds(1));
        this.AwaitServices();
    }

    private void StartGame()
    {
        BeforeStart?.Invoke(this);
        ApplyBalance();
        MainThreadDispatcher.Initialize();
        PackagesBootstrapper.Initialize();
        _model = new Model();
        if (!PlaysTutorials)
        {
            FinishedTutorials.Seed(_model.StorageController.GameRoot, UnseenTutorials);
        }

        new SceneObject(nameof(TimeTicker)).Add<TimeTicker>().Initialize(_model.StartGame().TimeKeeper);
        Application.PauseChanged += _model.ApplicationPaused;
        Application.Quitting += _model.ApplicationQuit;
    }
}
