/*
 * Shows one of three states by running that state's tweener to its end. Both toggle paths go
 * through Enter, which records the state and stops all three tweeners, so that they do not write
 * against each other.
 */
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A switch with a third, waiting state; each state is the end of its own tweener.</summary>
public sealed class AnimatedProgressToggle(Tweener inActiveTweener, Tweener inProgressTweener, Tweener activeTweener) : Component
{
    public enum State
    {
        InActive,
        InProgress,
        Active,
    }

    public State CurrentState { get; private set; }

    public void Toggle(State state, bool animated)
    {
        if (animated)
        {
            ToggleAnimated(state);
        }
        else
        {
            ToggleInstant(state);
        }
    }

    public void ToggleAnimated(State state)
    {
        // CurrentState begins as InActive, so animating to InActive on a new toggle does nothing;
        // ToggleInstant has no such check and writes the state's end values regardless.
        if (state != CurrentState)
        {
            Enter(state).PlayFromStart();
        }
    }

    /// <summary>
    /// Reset refuses a playing tweener, so it relies on Enter having stopped this one.
    /// </summary>
    public void ToggleInstant(State state) => Enter(state).Reset(resetToEnd: true);

    private Tweener Enter(State state)
    {
        CurrentState = state;
        inActiveTweener.StopIfPlaying();
        inProgressTweener.StopIfPlaying();
        activeTweener.StopIfPlaying();
        return state switch
        {
            State.InProgress => inProgressTweener,
            State.Active => activeTweener,
            _ => inActiveTweener,
        };
    }
}
