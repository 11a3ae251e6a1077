/*
 * Covers the screen with a picture, a title and the bar, and fades them together through one
 * canvas group. The base class calls Show, then runs the intro fade before it unloads the old
 * scenes and the outro fade once the new scene is loaded and the bar is full.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>The loading screen before the city. The game runs on behind it, and goes on being saved.</summary>
public sealed class VorrLoader : Loader
{
    private const float FadeDuration = 0.5f;

    /// <summary>
    /// Starts transparent, so the screen does not flash up before the first step of the fade.
    /// </summary>
    private readonly CanvasGroup _canvasGroup = new() { Alpha = 0 };

    protected override void OnStart()
    {
        base.OnStart();
        // Only a GameSceneRequest gets a saver here. It sits on the loader's own object and ends
        // with the loader scene.
        if (LastSceneRequest is GameSceneRequest request)
        {
            Owner.Add<AutoSaver>().Initialize(request.Model.StorageController);
        }
    }

    protected override Slider Show(Transform canvas)
    {
        LoaderBackdrop.Behind(
                Stack(Picture("loader/village", 1240, 1240).Bob()).Size(1240).On(TextAnchor.MiddleCenter, 0, 160),
                Title("loading").Size(1100, 120).On(TextAnchor.LowerCenter, 0, 280),
                LoaderBackdrop.ProgressBar(out var bar))
            .With(_canvasGroup)
            .Show(canvas);
        return bar;
    }

    protected override IEnumerator DoIntroAnimation() => Fade(0, 1);

    protected override IEnumerator DoOutroAnimation() => Fade(1, 0);

    private IEnumerator Fade(float from, float to)
    {
        for (var time = 0f; time < FadeDuration; time += Time.Delta)
        {
            _canvasGroup.Alpha = float.Lerp(from, to, Curve.EaseInOut.Evaluate(time / FadeDuration));
            yield return null;
        }

        // The loop stops before its curve reaches the end: frames of 0.2 seconds evaluate it at 0,
        // 0.4 and 0.8. This sets the exact final value.
        _canvasGroup.Alpha = to;
    }
}
