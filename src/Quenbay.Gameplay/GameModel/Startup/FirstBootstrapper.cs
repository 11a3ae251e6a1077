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
        PackagesBootstrapper.Initialize();
        FPSLimiter.Initialize();
        Create<ModelLifecycle>().Owner.KeepAcrossScenes();
        Loader.LoadScene(new WelcomeSceneRequest(null));
    }
}
