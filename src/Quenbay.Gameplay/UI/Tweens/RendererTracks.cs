using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Flipbooks;

namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Fades a sprite.</summary>
public sealed class SpriteRendererAlphaTweenerTrack(SpriteRenderer target, float? from, float to)
    : FloatTrack<SpriteRenderer>(target, from, to, c => c.Color.A, (c, value) => c.Color = c.Color.WithAlpha(value));

/// <summary>Tints a sprite.</summary>
public sealed class SpriteRendererColorTweenerTrack(SpriteRenderer target, Color? from, Color to)
    : ColorTrack<SpriteRenderer>(target, from, to, c => c.Color, (c, value) => c.Color = value);

/// <summary>Changes the sprite of a renderer when the track ends.</summary>
public sealed class SpriteRendererSpriteTweenerTrack(SpriteRenderer target, Sprite to) : SwitchTrack<SpriteRenderer, Sprite>(target, to, (c, value) => c.Sprite = value);

/// <summary>Changes the colour of a material that the renderer gets for its own.</summary>
public sealed class MaterialColorTweenerTrack(Renderer target, Color? from, Color to)
    : ColorTrack<Material>(target.OwnMaterial, from, to, c => c.Color, (c, value) => c.Color = value);

/// <summary>Scrolls the picture of a renderer across itself, on a material that the renderer gets for its own.</summary>
public sealed class MaterialOffsetTweenerTrack(Renderer target, Vector2? from, Vector2 to)
    : Vector2Track<Material>(target.OwnMaterial, from, to, c => c.MainTextureOffset, (c, value) => c.MainTextureOffset = value);

/// <summary>Moves or resizes the part of the screen that a camera draws into.</summary>
public sealed class CameraViewPortRectTweenerTrack(Camera target, Rect? from, Rect to)
    : RectTrack<Camera>(target, from, to, c => c.Rect, (c, value) => c.Rect = value);

/// <summary>Zooms a camera.</summary>
public sealed class CameraOrthographicSizeTweenerTrack(Camera target, float? from, float to)
    : FloatTrack<Camera>(target, from, to, c => c.OrthographicSize, (c, value) => c.OrthographicSize = value);

/// <summary>Changes how fast particles are born.</summary>
public sealed class ParticleSystemEmmisionRateOverTimeTweenerTrack(ParticleSystem target, float? from, float to)
    : FloatTrack<ParticleSystem>(target, from, to, c => c.RateOverTime, (c, value) => c.RateOverTime = value);

/// <summary>Speeds up or slows down a flip-book.</summary>
public sealed class AnimatedSpriteFrameRateTweenerTrack(AnimatedSpriteBase target, float? from, float to)
    : FloatTrack<AnimatedSpriteBase>(target, from, to, c => c.FPS, (c, value) => c.FPS = value);

/// <summary>Starts or stops particles.</summary>
public sealed class ParticleSystemToggleTweenerTrack(ParticleSystem target, bool? from, bool to)
    : FlagTrack<ParticleSystem>(target, from, to, c => c.IsPlaying, ToggleParticleSystem)
{
    private static void ToggleParticleSystem(ParticleSystem particles, bool active)
    {
        if (active)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }
}

/// <summary>Wipes a trail when the track ends.</summary>
public sealed class TrailRendererClearTweenerTrack(TrailRenderer target) : SwitchTrack<TrailRenderer, bool>(target, true, (c, _) => c.Clear());
