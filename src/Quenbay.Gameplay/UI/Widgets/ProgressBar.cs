using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A bar with a fill and, behind it, a paler fill that shows where the progress is heading.</summary>
public class ProgressBar(Image fill, Image backgroundFill) : Component
{
    private Routine? _animationRoutine;

    public event Action<float>? AnimationPercentageShownEvent;

    /// <summary>The seconds that an animation over the whole bar takes.</summary>
    public float AnimationSpeed { get; set; } = 5;

    public float ShownProgress => fill.FillAmount;

    public void SetProgress(float progressPercentage, float? backgroundProgressPercentage = null)
    {
        StopRoutine(_animationRoutine);
        backgroundFill.FillAmount = backgroundProgressPercentage ?? progressPercentage;
        SetFill(progressPercentage);
    }

    public void AnimateProgress(float fromPercentage, float toPercentage, float? backgroundProgressPercentage = null)
    {
        // A bar that is not on screen cannot animate, and must not be left at the old value.
        SetProgress(IsLive ? fromPercentage : toPercentage, backgroundProgressPercentage ?? toPercentage);
        if (IsLive)
        {
            _animationRoutine = StartRoutine(Animate(fromPercentage, toPercentage));
        }
    }

    public void SetFillSprite(Sprite sprite) => fill.Sprite = backgroundFill.Sprite = sprite;

    private IEnumerator Animate(float from, float to)
    {
        var duration = AnimationSpeed * Math.Abs(from - to);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            SetFill(Mathf.Lerp(from, to, elapsed / duration));
            yield return null;
        }

        SetFill(to);
    }

    private void SetFill(float progress)
    {
        fill.FillAmount = progress;
        AnimationPercentageShownEvent?.Invoke(progress);
    }
}
