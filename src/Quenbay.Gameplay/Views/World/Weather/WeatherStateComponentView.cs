using Quenbay.Engine.Particles;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.World.Weather;

/// <summary>One part of a weather, such as its rain or its mist: it fades in and out, and may loop something while shown.</summary>
/// <param name="fadeTweener">Fades the part in when played forwards.</param>
/// <param name="activeTweener">Loops while the weather is fully shown.</param>
/// <param name="particles">Keeps the weather from going while any of its particles is still about.</param>
public sealed class WeatherStateComponentView(Tweener fadeTweener, Tweener? activeTweener = null, ParticleSystem? particles = null) : Component
{
    public float AnimationTime => fadeTweener.AnimationTime;

    public bool CanHide => particles is not { ParticleCount: > 0 };

    public void FadeIn(float offset)
    {
        activeTweener?.StopIfPlaying();
        fadeTweener.StopAndReset();
        fadeTweener.PlayWithOffset(offset);
    }

    public void FadeOut(float offset)
    {
        activeTweener?.StopIfPlaying();
        fadeTweener.StopAndReset();
        fadeTweener.PlayReverseWithOffset(offset);
    }

    public void Show()
    {
        fadeTweener.StopAndReset(resetToEnd: true);
        activeTweener?.PlayIfStopped();
    }

    public void Hide()
    {
        activeTweener?.StopIfPlaying();
        fadeTweener.StopAndReset();
    }
}
