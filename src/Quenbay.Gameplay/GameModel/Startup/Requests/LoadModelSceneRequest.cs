using System.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Consent;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>The start-up sequence, run behind the splash: consent, services, the model, the servers and a new game.</summary>
public abstract class LoadModelSceneRequest(Model? model) : SceneRequest, IContainModel
{
    public const int TotalProcesses = 8;

    private const string OnlineEnvironment = "production";
    private const double TrustedTimeWaitSeconds = 2;

    private int _completedProcesses;

    /// <summary>The model to reuse, then the one that was started. Null after a start that failed.</summary>
    public Model? Model { get; private set; } = model;

    public override string LoaderSceneName => SceneNames.Splash;

    protected override IEnumerator LoadDuringSceneSwitch()
    {
        yield return Await(RequestConsent());
        yield return Await(InitializeOnlineServices());
        yield return Await(StopOldGame());
        if (!Try(CreateModel) || Model is not { } created)
        {
            AudioManager.Initialize(null);
            yield break;
        }

        var server = created.Dozurod.GameServer;
        yield return Await(server.WebService.SyncWithServer(GameServer.SyncTimeoutSeconds));
        yield return Await(server.MABManager.SyncWithServer());
        yield return Await(FirebaseManager.SyncWithServer());
        if (Try(() => Start(created)))
        {
            yield return Await(ReportStart(created));
            yield return Await(WaitForTrustedTime());
        }
    }

    /// <summary>Called once the new game is built, before the first analytics go out. A failure here drops the model, as one in the game's construction does.</summary>
    protected virtual void OnGameStarted(Model model)
    {
    }

    private static IEnumerator RequestConsent()
    {
        yield return LarkvaneConsentManager.RequestConsentRoutine();
        yield return AppleATTManager.RequestATTIfRequiredRoutine();
        yield return AdConsentManager.RequestConsentRoutine();
    }

    private static IEnumerator InitializeOnlineServices()
    {
        if (PlatformServices.Current.OnlineServices is not { IsUninitialized: true } services)
        {
            yield break;
        }

        var task = services.InitializeAsync(OnlineEnvironment);
        yield return task;
        var message = $"[{services.Name}] {nameof(services.InitializeAsync)} failed.\n{task.Exception}";
        if (task.IsFaulted)
        {
            Log.Error(message);
        }
        else if (task.IsCanceled)
        {
            Log.Warning(message);
        }
    }

    private static IEnumerator ReportStart(Model model)
    {
        QuessaAnalytics.TrySendFirstOpen();
        LarkvaneConsentManager.TrySendDataToServer(model.Device.User);
        yield return model.Dozurod.FacebookForeverManager.ManagerImplementation.SyncWithServer();
    }

    private static IEnumerator WaitForTrustedTime()
    {
        var deadline = Time.UnscaledNow + TrustedTimeWaitSeconds;
        while (AntiCheatDateTime.LastConfirmedTimestampSource != TimestampSource.Server && Time.UnscaledNow < deadline)
        {
            yield return null;
        }
    }

    private static void Report(Exception exception) => ExceptionReporter.Instance?.ReportExceptionWithoutExit(exception);

    private IEnumerator StopOldGame()
    {
        Model?.StorageController.Save();
        Model?.StopGame();
        yield return FirebaseManager.Initialize();
    }

    private void Start(Model model)
    {
        model.StartGame();
        OnGameStarted(model);
    }

    private void CreateModel()
    {
        if (Model is null)
        {
            Model = new Model();
            AudioManager.Initialize(Model.Device.Settings);
        }
    }

    /// <summary>Runs a step that the game cannot do without. When it fails the model is dropped, and the save left as it was.</summary>
    private bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Model?.Release();
            Model = null;
            Report(exception);
            return false;
        }
    }

    /// <summary>Runs a step that the game can do without: a service that breaks must not keep the player out of the city.</summary>
    private IEnumerator Await(IEnumerator step)
    {
        yield return GuardedRoutine.Run(step, Report);
        UpdateProgress(++_completedProcesses, TotalProcesses);
    }
}
