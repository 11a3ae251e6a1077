/*
 * Builds one flying icon: a picture with a spark emitter behind it, and a tweener whose four
 * tracks carry, scatter and scale it. Build runs first and fills the fields that Play and
 * OnArrived use later. What the picture is depends on the currency type: a building image, a paint
 * bucket, or a glyph made from the sprites.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Flights;

public sealed partial class FlyingCurrency
{
    /// <summary>
    /// Shared by all four tracks, so that path, stray and scale end together.
    /// </summary>
    private const float FlightSeconds = 0.9f;
    private const float IconSize = 104;
    private const float Scatter = 90;

    /// <summary>
    /// Begins and ends at 0, so a track using it returns to its first value. A scale from 0.7 to
    /// 1.1 starts at 0.7, reaches 1.1 at 55% of the flight, about half a second in, and lands at
    /// 0.7 again.
    /// </summary>
    private static readonly Curve Swell = Curve.Through((0, 0), (0.18f, 1.2f), (0.55f, 1), (1, 0));

    public Widget Build()
    {
        var picture = BuildPicture().Ref(out _picture);
        // The emitter is the picture's sibling, not its child, so it can still burst once the
        // picture is hidden.
        var sparks = Stack().With(_particleSystem = new ParticleSystem(Sparks())).With(new UIParticleRenderer(_particleSystem));
        var icon = Stack(sparks, picture).Named(nameof(FlyingCurrency)).Size(IconSize);

        // The two axes ease differently, which bends the path, and each icon strays a little, so that a series is a swarm.
        _positionXTweenerTrack = new(icon.Rect, null, null) { Duration = FlightSeconds, Curve = Curve.Anticipate };
        // The end points stay null here because only Play knows the destination.
        _positionYTweenerTrack = new(icon.Rect, null, null) { Duration = FlightSeconds, Curve = Curve.EaseIn };
        var stray = new Vector2(Rng.Range(-Scatter, Scatter), Rng.Range(0, Scatter));
        // Reads a field that BuildPicture sets, so the picture has to be built first.
        var landedScale = _buildingImage is null ? 0.7f : 0.4f;
        return icon.With(_tweener = new Tweener(
            _positionXTweenerTrack,
            _positionYTweenerTrack,
            new AnchoredPositionTweenerTrack(picture.Rect, Vector2.Zero, stray) { Duration = FlightSeconds, Curve = Swell },
            new TransformScaleTweenerTrack(picture.Rect, new Vector3(landedScale), new Vector3(1.1f)) { Duration = FlightSeconds, Curve = Swell }));
    }

    private static ParticleSettings Sparks() => new()
    {
        PlayOnEnable = false,
        Duration = 0.1f,
        Burst = 6,
        Lifetime = (0.3f, 0.5f),
        Speed = (180, 360),
        Drag = 2,
        Size = (28, 52),
        SizeOverLife = Curve.Pulse,
        Sprites = [Skin.Spark],
    };

    private Widget BuildPicture()
    {
        switch (currencyType)
        {
            case CurrencyType.RewardedBuilding or CurrencyType.StoredBuilding:
                return Embed(_buildingImage = new BuildingImage(BuildingImage.DefaultMaxImageWidth, BuildingImage.DefaultMaxImageWidth));
            case CurrencyType.PaintBucket:
                var bucket = new PaintBucketView(IconSize);
                return Embed(bucket).With(_flyingCurrencyPropertyData = new FlyingPaintBucketPropertyData(bucket));
            default:
                // Needs at least one sprite; two or more play as a flipbook, a single one stands
                // still.
                var picture = Glyph(sprites[0], IconSize).Ref(out Image image);
                return sprites.Count > 1 ? picture.With(new AnimatedSpriteImage(image, sprites) { PlayOnStart = true }) : picture;
        }
    }
}
