/*
 * Puts a paint bucket on the balloon's face and shows paint plings when it is collected. The base
 * class drives it: BuildFace embeds the bucket, Initialize has it coloured, and the collected
 * event leads to the plings.
 */
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Views.World.Balloons;

/// <summary>A balloon with a bucket of the paint it carries.</summary>
public sealed class PaintBucketWalkerBalloonView : BaseWalkerBalloonView
{
    private readonly PaintBucketView _paintBucketView = new(BubbleIconSize);

    public DyeWalkerBalloon? DyeWalkerBalloon { get; private set; }

    public PaintBucketView PaintBucketView => _paintBucketView;

    protected override string BalloonSprite => "tiles/walker_balloon_paint";

    /// <summary>
    /// The typed balloon is set first because the base Initialize calls SetUpCurrencyDisplay, which
    /// reads it. A balloon of another kind leaves it null, and then the bucket is not initialised
    /// here.
    /// </summary>
    public override void Initialize(WalkerBalloon walkerBalloon, OverlayManager overlayManager)
    {
        DyeWalkerBalloon = walkerBalloon as DyeWalkerBalloon;
        base.Initialize(walkerBalloon, overlayManager);
    }

    protected override Widget BuildFace() => Ui.Embed(_paintBucketView);

    protected override void SetUpCurrencyDisplay()
    {
        if (DyeWalkerBalloon is { } balloon)
        {
            _paintBucketView.Initialize(balloon.DyeColor);
        }
    }

    /// <summary>
    /// Replaces the base plings altogether, so without a dye balloon none are shown.
    /// </summary>
    protected override void OnCurrencyCollected(Currency currency, decimal multiplier, Clip sound)
    {
        if (DyeWalkerBalloon is { } balloon)
        {
            PlingManager.ShowPaintPlings(PlingParent, balloon.DyeProperties, consume: false, amounts: [currency.Value], sound);
        }
    }

    protected override void OnDestroy()
    {
        DyeWalkerBalloon = null;
        base.OnDestroy();
    }
}
