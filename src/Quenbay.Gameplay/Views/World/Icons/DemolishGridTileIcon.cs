using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The pin over a building that is being torn down; its picture swings while it shows.</summary>
public sealed class DemolishGridTileIcon() : ButtonGridTileIcon("demolish", isAlert: true)
{
    private Tweener _idleTweener = null!;

    protected override Widget BuildPicture()
    {
        var picture = base.BuildPicture();
        var swing = new TransformRotationZTweenerTrack(picture.Rect, 14, -22) { Duration = 0.7f, Curve = Curve.Pulse };
        return picture.With(_idleTweener = new Tweener(swing) { Loop = true });
    }

    protected override void OnShown() => _idleTweener.PlayIfStopped();

    protected override void OnHidden()
    {
        base.OnHidden();
        _idleTweener.StopIfPlaying();
    }
}
