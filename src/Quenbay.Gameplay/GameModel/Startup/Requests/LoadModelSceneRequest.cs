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

    // The save that a model of this request's own is read from.
    private StorageController? _save;

    /// <summary>The model to reuse, then the one that was started. Null after a start that failed.</summary>
    public Model? Model { get; private set; } = model;

    public override string LoaderSceneName => SceneNames.Splash;

    protected override IEnumerator LoadDuringSceneSwitch()
    {
        yield return Await(RequestConsent());
        yield return Await(InitializeOnlineServices());
        yield return Await(StopOldGame());
        if (!(Try(CreateModel) || TryOlderSaves(CreateModel)) || Model is not { } created)
        {
            AudioManager.Initialize(null);
            yield break;
        }

        var server = created.Dozurod.GameServer;
        yield return Await(server.WebService.SyncWithServer(GameServer.SyncTimeoutSeconds));
        yield return Await(server.MABManager.SyncWithServer());
        yield return Await(FirebaseManager.SyncWithServer());

        // A model read from an older save once the game failed starts at once, without a second round of syncs: the city syncs
        // it with the servers, as after a start offline. A balance file that cannot be built is not the save's fault, and an
        // older save would only cost the player what they did since. (The game leaves out a server's override that breaks it.)
        if ((Try(Start) || (!IsBalanceBroken() && TryOlderSaves(() => { CreateModel(); Start(); }))) && Model is { } started)
        {
            yield return Await(ReportStart(started));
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

    /// <summary>Whether the configuration cannot be built whatever the save holds: the balance file fails even without overrides.</summary>
    private static bool IsBalanceBroken()
    {
        try
        {
            _ = new Properties();
            return false;
        }
        catch (Exception)
        {
            return true;
        }
    }

    private static void Report(Exception exception) => ExceptionReporter.Instance?.ReportExceptionWithoutExit(exception);

    private IEnumerator StopOldGame()
    {
        Model?.StorageController.Save();
        Model?.StopGame();
        yield return FirebaseManager.Initialize();
    }

    private void Start()
    {
        var model = Model!;
        model.StartGame();
        OnGameStarted(model);
    }

    private void CreateModel()
    {
        if (Model is null)
        {
            _save ??= StorageController.Open();
            Model = new Model(_save);
            AudioManager.Initialize(Model.Device.Settings);
        }
    }

    /// <summary>
    /// A save can decode and still hold a value of a kind the model does not expect: the model is then read from the next older
    /// save it can read, and the newer ones are set aside at the first save. A model this request did not read is not retried.
    /// </summary>
    private bool TryOlderSaves(Action step)
    {
        while (_save?.LoadOlderSave() is { } older)
        {
            _save = older;
            if (Try(step))
            {
                return true;
            }
        }

        return false;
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
