/*
 * Maps on and off to the end and the start of a single tweener, playing it forward or in reverse,
 * or jumping straight to either end.
 */
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A switch whose two states are the two ends of a tweener.</summary>
public sealed class AnimatedToggle(Tweener tweener) : Component
{
    public bool IsActive { get; private set; }

    public void Toggle(bool active, bool animated)
    {
        if (animated)
        {
            ToggleAnimated(active);
        }
        else
        {
            ToggleInstant(active);
        }
    }

    public void ToggleAnimated(bool active)
    {
        // A repeated request must not restart the animation, which would jump back to its
        // beginning.
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (active)
        {
            tweener.PlayFromStart();
        }
        else
        {
            tweener.PlayReverseFromEnd();
        }
    }

    /// <summary>
    /// Without a check for the same state, this also cuts short a running animation and sets the
    /// starting look.
    /// </summary>
    public void ToggleInstant(bool active)
    {
        IsActive = active;
        tweener.StopAndReset(resetToEnd: active);
    }
}
