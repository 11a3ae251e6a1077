/*
 * Builds the widgets that the loaders share. VorrLoader uses both the backdrop and the bar, while
 * SplashScreenLoader puts only the bar on its own animation view. Nothing is kept between calls,
 * so each call makes new widgets.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>What the splash and the loading screen have in common: a sunny sky that swallows every click, and the bar.</summary>
internal static class LoaderBackdrop
{
    private const float BarWidth = 1100;

    /// <summary>
    /// The content comes last in the stack, so it lies over the sky and clouds. The sky ignores its
    /// aspect ratio in order to fill any window shape.
    /// </summary>
    public static Widget Behind(params Widget[] content) =>
        Stack(
        [
            Picture("loader/sky", 8, 256).Set<Image>(sky => sky.PreserveAspect = false).Stretch().Blocking(),
            Sunburst(Color.White.WithAlpha(0.35f), 2600).On(TextAnchor.MiddleCenter, 0, 200),
            Glow(Color.White.WithAlpha(0.5f), 1300).On(TextAnchor.MiddleCenter, 0, 200),
            Cloud(0, 620).On(TextAnchor.UpperLeft, 380, -300),
            Cloud(1, 480).On(TextAnchor.UpperRight, -360, -230),
            Cloud(2, 760).On(TextAnchor.MiddleRight, -200, -130),
            Cloud(1, 820).On(TextAnchor.LowerLeft, 170, 330),
            .. content,
        ]).Stretch();

    /// <summary>
    /// The out slider is what Loader moves; the returned widget must still be shown or placed in a
    /// tree by the caller.
    /// </summary>
    public static Widget ProgressBar(out Slider slider) => SliderBar(Tone.Orange).Size(BarWidth, 56).On(TextAnchor.LowerCenter, 0, 170).Ref(out slider);

    /// <summary>
    /// Height is half the width, so a width of 620 gives 310.
    /// </summary>
    private static Widget Cloud(int variant, float width) => Picture($"clouds/drift_{variant}", width, width / 2);
}
