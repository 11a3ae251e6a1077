/*
 * Covers the screen with a cloud picture on a click-blocking sky-coloured sheet, either by a timed
 * fade or at once. Create builds the canvas and its parts, and the component starts hidden. Each
 * show or hide first stops the running fade and withdraws the spinner request, so the newest call
 * decides the end state. Both animations run through one routine, which asks for the spinner only
 * once a fade to shown has completed.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>A bank of clouds that closes over the screen while the islands are being built, and opens again.</summary>
public sealed class CinematicEffect : SingletonBehaviour<CinematicEffect>
{
    private const float FadeDurationInSeconds = 1.2f;
    private const float MinScale = 3;
    private const float LoadScale = 5;
    private const float MaxScale = 7;

    private Canvas _canvas = null!;
    private CanvasGroup _canvasGroup = null!;
    private Transform _background = null!;
    private Routine? _fadeRoutine;

    /// <summary>
    /// Stays true through a whole fade-out, as the canvas is switched off only after the last step.
    /// </summary>
    public bool IsShowing => _canvas.Enabled;

    /// <summary>Adds the cover, hidden, to the current scene.</summary>
    public static CinematicEffect Create()
    {
        var canvas = GameCanvas.Create(nameof(CinematicEffect), GameCanvas.CoverOrder).Canvas;
        var effect = new CinematicEffect { _canvas = canvas, _canvasGroup = canvas.Owner.Add<CanvasGroup>() };
        var clouds = Picture(Skin.Clouds, 1200, 675).Scale(LoadScale).Ref(out effect._background);
        Solid(Palette.Sky).Stretch().Blocking().Add(clouds).Show(canvas.Transform);
        return canvas.Owner.Add(effect);
    }

    /// <summary>
    /// With scaleUp the clouds grow, from 3 to 5 here and from 5 to 7 in HideAnimated; without it
    /// they shrink, from 7 to 5 and from 5 to 3.
    /// </summary>
    public Routine ShowAnimated(bool scaleUp)
    {
        StopFade();
        return _fadeRoutine = StartRoutine(Fade(scaleUp ? MinScale : MaxScale, showing: true));
    }

    public Routine HideAnimated(bool scaleUp)
    {
        StopFade();
        return _fadeRoutine = StartRoutine(Fade(scaleUp ? MaxScale : MinScale, showing: false));
    }

    public void ShowInstant()
    {
        StopFade();
        SetShown(true);
    }

    public void HideInstant()
    {
        StopFade();
        SetShown(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HideInstant();
    }

    protected override void OnDestroy()
    {
        StopFade();
        base.OnDestroy();
    }

    private void StopFade()
    {
        StopRoutine(_fadeRoutine);
        SpinnerManager.PopSpinnerRequest(this);
    }

    private void SetShown(bool shown)
    {
        _canvas.Enabled = _canvasGroup.BlocksRaycasts = shown;
        _canvasGroup.Alpha = shown ? 1 : 0;
    }

    private IEnumerator Fade(float outerScale, bool showing)
    {
        if (showing)
        {
            // This also sets full opacity, which the loop's first step overwrites before the first
            // yield, so the fade does not begin with an opaque frame.
            SetShown(true);
        }

        for (var elapsed = 0f; elapsed < FadeDurationInSeconds;)
        {
            elapsed += Time.UnscaledDelta;
            var progress = Mathf.Clamp01(elapsed / FadeDurationInSeconds);
            var cover = showing ? progress : 1 - progress;
            _canvasGroup.Alpha = Curve.EaseInOut.Evaluate(cover);
            _background.LocalScale = new Vector3(Mathf.Lerp(outerScale, LoadScale, cover));
            yield return null;
        }

        SetShown(showing);
        if (showing)
        {
            SpinnerManager.PushSpinnerRequest(this);
        }
    }
}
