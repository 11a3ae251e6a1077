using System.Collections;
using Quenbay.Engine.Animation;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.GameModel.Startup.Splash;

/// <summary>The maker's splash: it fades in, idles for as long as it is needed and fades out.</summary>
public sealed partial class SplashScreenAnimationView : Component
{
    private const string IntroAnimation = "IntroAnimation";
    private const string OutroAnimation = "OutroAnimation";

    private Animator _animator = null!;

    public event Action<State>? LoadingStateChangedEvent;

    public enum State
    {
        Intro = 0,
        Loading = 1,
        Outro = 2,
        Finished = 3,
    }

    /// <summary>True where no loader will ask for the outro, so that the animation has to start it by itself.</summary>
    public bool RunsToItsEnd { get; init; }

    public State LoadingState
    {
        get;
        private set
        {
            field = value;
            LoadingStateChangedEvent?.Invoke(value);
        }
    }

    public void StartIntroAnimation()
    {
        LoadingState = State.Intro;
        _animator.Play(IntroAnimation);

        // The intro mostly starts on a return from the background, whose first frame lasts the whole time away: it would play
        // the intro to its end at once, and the splash would pop up already shown. The clip waits for the frame after.
        _animator.Speed = 0;
        StopAllRoutines();
        StartRoutine(ReleaseAnimator());
    }

    public void StartOutroAnimation()
    {
        LoadingState = State.Outro;
        _animator.Play(OutroAnimation);
    }

    private IEnumerator ReleaseAnimator()
    {
        yield return null;
        _animator.Speed = 1;
    }

    private void FinishedIntro() => LoadingState = State.Loading;

    private void FinishedOutro() => LoadingState = State.Finished;
}
