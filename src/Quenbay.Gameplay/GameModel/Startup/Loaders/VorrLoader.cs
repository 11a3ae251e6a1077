using Quenbay.Gameplay.GameModel.Session;
using System.Collections;
using Quenbay.Gameplay.GameModel.Startup.Requests;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>The loading screen between the title and the city.</summary>
public sealed class VorrLoader : Loader
{
    protected override void OnStart()
    {
        base.OnStart();
        if (LastSceneRequest is GameSceneRequest request)
        {
            Owner.Add<AutoSaver>().Initialize(request.Model.StorageController);
        }
    }

    // TODO(Canvas): fade in and out, and show the bar
    protected override IEnumerator DoIntroAnimation()
    {
        yield break;
    }

    protected override IEnumerator DoOutroAnimation()
    {
        yield break;
    }

    protected override void SetProgress(float normalisedProgress)
    {
    }
}
