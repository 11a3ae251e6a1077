using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services;
using Quenbay.StandIns;
using Quenbay.StandIns.Consent;

namespace Quenbay.Testing;

/// <summary>The real game, scenes and all, on the headless host.</summary>
public sealed class GameHarness(int seed = 1, string? dataFolder = null) : GameHost(seed, dataFolder)
{
    /// <summary>The language that the game is switched to once it runs; null leaves its own choice.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Makes the device's services for each launch. The shipped event calendar is left out unless a test asks for it: drawing its
    /// posters in every game would slow every test, and most are about something else.
    /// </summary>
    public Func<PlatformServices> Services { get; set; } = () => StandInServices.Create() with { EventCalendar = null };

    /// <summary>Whether the player has agreed to the terms and to ads beforehand; if not, the launch waits for their dialogs.</summary>
    public bool AnswersConsent { get; set; } = true;

    public override Model Model => GameLauncher.Model ?? throw new InvalidOperationException("The game has no model.");

    /// <summary>Runs ordinary frames until openings and fades have played out.</summary>
    public void Settle(double seconds = 1.5) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Launches the game, as its program does, and runs no frame.</summary>
    public void Launch()
    {
        ApplyBalance();
        if (AnswersConsent && !new TermsDialog().HasConsent)
        {
            TermsDialog.Remember(accepted: true);
            AdConsentForm.Remember(allowed: true);
        }

        GameLauncher.Launch(Services());
        if (Language is not null)
        {
            // As a player's saved choice would, the language holds from the first screen on.
            EngineLoop.AddPhase(FramePhase.Input, ApplyLanguage);
        }

        if (!PlaysTutorials)
        {
            // The model reads its save before it builds the game, a few frames later; a launch that waits for consent makes it
            // only once the player has answered, so the save is seeded on the first frame that finds it.
            EngineLoop.AddPhase(FramePhase.Input, SeedFinishedTutorials);
        }
    }

    private void ApplyLanguage()
    {
        if (GameLauncher.Model is { } model)
        {
            EngineLoop.RemovePhase(FramePhase.Input, ApplyLanguage);
            model.Device.Settings.SwitchLanguage(Language!);
        }
    }

    private void SeedFinishedTutorials()
    {
        if (GameLauncher.Model is not { } model)
        {
            return;
        }

        EngineLoop.RemovePhase(FramePhase.Input, SeedFinishedTutorials);
        if (model.Game is not null)
        {
            throw new InvalidOperationException("The game started before its save could be seeded.");
        }

        FinishedTutorials.Seed(model.StorageController.GameRoot, UnseenTutorials);
    }

    public override void Dispose()
    {
        EngineLoop.RemovePhase(FramePhase.Input, ApplyLanguage);
        EngineLoop.RemovePhase(FramePhase.Input, SeedFinishedTutorials);
        base.Dispose();
    }

    /// <summary>Launches the game and waits for the title scene.</summary>
    public void EnterTitle()
    {
        Launch();
        RunUntil(() => Scenes.Active.Name == SceneNames.Welcome);
        if (Language is not null)
        {
            Model.Device.Settings.SwitchLanguage(Language);
        }

        WaitForScene(SceneNames.Welcome);
    }

    /// <summary>Launches the game and plays through its start-up until the camera is on the first island.</summary>
    public void EnterCity()
    {
        EnterWorldMap();
        this.Focus(this.FirstIsland());
    }

    /// <summary>Launches the game and plays through its start-up until the world map takes input.</summary>
    public void EnterWorldMap()
    {
        EnterTitle();
        if (GameLauncher.Model is null)
        {
            throw new InvalidOperationException($"The game did not start.\n{string.Join('\n', Warnings)}");
        }

        this.Click("WelcomeView/Play");
        WaitForScene(SceneNames.Game);
        this.WaitForWorld();
    }

    /// <summary>Plays out the HUD's level-ups, and leaves every other popup alone.</summary>
    public override void PlayOutLevelUps() => PopupActions.PlayOutLevelUps(this);

    /// <summary>Runs frames until the scene is up and its loader has gone.</summary>
    public void WaitForScene(string sceneName) => RunUntil(() => !Loader.IsLoading && Scenes.Loaded is [var only] && only.Name == sceneName);
}
