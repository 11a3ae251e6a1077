using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>Starts what lives as long as the process, and asks for the title scene.</summary>
public sealed class FirstBootstrapper : Bootstrapper
{
    protected override void OnStart()
    {
        MainThreadDispatcher.Initialize();
        ExceptionReporter.Create();
        AudioManager.Create();

        // Pausing and quitting reach the objects that outlive the scenes in the order they were made. The model logs its last
        // analytics events then, so it must hear of it before the analytics package saves its queue.
        Create<ModelLifecycle>().Owner.KeepAcrossScenes();
        PackagesBootstrapper.Initialize();
        FPSLimiter.Initialize();
        Loader.LoadScene(new WelcomeSceneRequest(null));
    }
}
