/*
 * Uses the splash animation as the cover of a scene switch. Show creates the view and puts the bar
 * on it; Loader calls it before either animation routine, so the view is set by then. Each routine
 * starts a phase and then waits on the view's LoadingState.
 */
using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.GameModel.Startup.Splash;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>Covers the start-up sequence with the maker's splash.</summary>
public sealed class SplashScreenLoader : Loader
{
    private SplashScreenAnimationView _animationView = null!;

    protected override Slider Show(Transform canvas)
    {
        _animationView = TemplateOf<SplashScreenAnimationView>().Instantiate(canvas);
        LoaderBackdrop.ProgressBar(out var bar).Show(_animationView.Transform);
        return bar;
    }

    protected override IEnumerator DoIntroAnimation()
    {
        _animationView.StartIntroAnimation();
        // Old scenes are unloaded only after this wait, so an intro that never reached Loading
        // would hold up the whole switch.
        yield return new WaitUntil(() => _animationView.LoadingState == SplashScreenAnimationView.State.Loading);
    }

    protected override IEnumerator DoOutroAnimation()
    {
        _animationView.StartOutroAnimation();
        // Any state but Outro ends the wait, so StartOutroAnimation has to enter Outro at once, or
        // the loader scene would be unloaded too soon.
        yield return new WaitWhile(() => _animationView.LoadingState == SplashScreenAnimationView.State.Outro);
    }
}
