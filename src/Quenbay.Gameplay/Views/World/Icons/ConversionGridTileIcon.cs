using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>An hourglass that turns over now and then, while a building converts currency.</summary>
public sealed class ConversionGridTileIcon : GridTileIcon
{
    protected override Widget BuildContent()
    {
        var hourglass = Icon("hourglass", BubbleIconSize);
        var turn = new TransformRotationZTweenerTrack(hourglass.Rect, 0, -360) { Delay = 2, Duration = 0.9f };
        return Floating(Bubble(hourglass.With(new Tweener(turn) { Loop = true, PlayOnStart = true })).Scale(0.8f));
    }
}
