using System.Collections;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>The maker's splash, which covers the start-up sequence.</summary>
public sealed class SplashScreenLoader : Loader
{
    // TODO(Canvas): play the splash animation and show the bar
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
