/*
 * Runs one weather through its life: hidden, fading in, fully shown and fading out. The animated
 * methods start a routine that waits for the longest fade and then calls the immediate method,
 * which settles the final look. At most one of the two routines is meant to run, so each animated
 * call first stops both. Initialize must come before the first animated call, because it measures
 * the fade time and hides the state.
 */
using System.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Views.World.Weather;

/// <summary>One weather that an island can have, made of parts that fade in and out together.</summary>
public sealed class WeatherStateView(IReadOnlyList<WeatherStateComponentView> components, float minDuration, float maxDuration, float weight) : Component
{
    private float _longestTweenDuration;
    private Routine? _fadeInRoutine;
    private Routine? _fadeOutRoutine;

    public float Weight => weight;

    public void Initialize()
    {
        // Max throws on an empty sequence of floats, and clear weather has no components.
        _longestTweenDuration = components.Count == 0 ? 0 : components.Max(component => component.AnimationTime);
        ExitStateNow();
    }

    /// <summary>How long the weather lasts this time, in seconds.</summary>
    public float GetDuration() => Rng.Range(minDuration, maxDuration);

    public void EnterStateAnimated()
    {
        Owner.SetActive(true);
        // Without this a fade-out still waiting for its last particles would later switch off the
        // state that has just come back.
        StopRoutines();
        _fadeInRoutine = StartRoutine(FadeIn());
    }

    public void ExitStateAnimated()
    {
        StopRoutines();
        if (Owner.ActiveInHierarchy)
        {
            _fadeOutRoutine = StartRoutine(FadeOut());
        }
        else
        {
            // With the object or a parent inactive there is nothing to watch fading, so the state
            // is put away at once.
            ExitStateNow();
        }
    }

    public void EnterStateNow()
    {
        Owner.SetActive(true);
        foreach (var component in components)
        {
            component.Show();
        }
    }

    public void ExitStateNow()
    {
        foreach (var component in components)
        {
            component.Hide();
        }

        // Comes last, after the components have been reset, so the state starts clean when it is
        // next switched on.
        Owner.SetActive(false);
    }

    private void StopRoutines()
    {
        StopRoutine(_fadeInRoutine);
        StopRoutine(_fadeOutRoutine);
        (_fadeInRoutine, _fadeOutRoutine) = (null, null);
    }

    /// <summary>
    /// True without components, so clear weather goes as soon as its zero wait is over.
    /// </summary>
    private bool CanHide()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].CanHide)
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerator FadeIn()
    {
        foreach (var component in components)
        {
            component.FadeIn(0);
        }

        yield return new WaitForSeconds(_longestTweenDuration);
        _fadeInRoutine = null;
        // Sets the fades to their end and starts the loops that run only while the weather is
        // fully shown.
        EnterStateNow();
    }

    private IEnumerator FadeOut()
    {
        foreach (var component in components)
        {
            component.FadeOut(0);
        }

        yield return new WaitForSeconds(_longestTweenDuration);

        // Rain already falling is let land.
        yield return new WaitUntil(CanHide);
        _fadeOutRoutine = null;
        ExitStateNow();
    }
}
