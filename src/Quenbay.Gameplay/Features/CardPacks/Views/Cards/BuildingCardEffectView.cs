/*
 * Adds particles and a sweeping light to an owned card, each under its own stretched parent.
 * Initialize removes the effects of the previous card before it chooses new ones by rarity, so a
 * view can be reused without piling them up. Deinitialize destroys whatever is running.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>Twinkles over an owned card from Uncommon up, and for the Legendary and Mythic ones a light that sweeps over the frame.</summary>
public sealed class BuildingCardEffectView : Component, ITemplated
{
    private const float ShineTravel = 520;

    private RectTransform _particlesParent = null!;
    private RectTransform _shineParent = null!;
    private SceneObject? _particles;
    private SceneObject? _shine;

    public Widget Build() => Stack(
            Stack().Named("Particles").Stretch().Ref(out _particlesParent),
            Clipped().Named("Shine").Stretch(new Padding(6, 6)).Set<RectMask>(mask => mask.CornerRadius = 24).Ref(out _shineParent))
        .Named(nameof(BuildingCardEffectView)).Stretch();

    public void Initialize(BuildingProperties building, bool owned)
    {
        Deinitialize();
        if (!owned)
        {
            return;
        }

        // A rarity that is not listed gives null, and the particles are then skipped altogether.
        var sparkle = building.BuildingRarity switch
        {
            BuildingRarity.Uncommon => Color.Hex(0xE6FFC8),
            BuildingRarity.Rare => Color.Hex(0xC8F0FF),
            BuildingRarity.Legendary => Color.Hex(0xFFF0A0),
            BuildingRarity.Mythic => Color.Hex(0xFFC8C0),
            _ => (Color?)null,
        };
        if (sparkle is { } color)
        {
            _particles = Sparkles().Tint(color).Show(_particlesParent).Owner;
            foreach (var image in _particles.GetAllInChildren<Image>())
            {
                image.Color = color;
            }
        }

        if (building.BuildingRarity is BuildingRarity.Legendary or BuildingRarity.Mythic)
        {
            // The streak starts and ends out of sight, so the loop's jump back is not seen. Turned
            // by 18 degrees it reaches about 90 × cos 18 + 310 × sin 18 ≈ 181 to each side, and
            // the clip on a card 300 wide ends 144 from the middle: 325 in all, well within the
            // 520 travelled.
            var streak = Picture(CardSprites.Shine, 180, 620).Rotate(-18).On(TextAnchor.MiddleCenter, -ShineTravel, 0);
            var sweep = new AnchoredPositionXTweenerTrack(streak.Rect, -ShineTravel, ShineTravel) { Duration = 1.4f, Delay = 0.8f };
            _shine = streak.With(new Tweener(sweep) { PlayOnStart = true, Loop = true }).Show(_shineParent).Owner;
        }
    }

    public void Deinitialize()
    {
        // Both fields are cleared after this, so a second call, or one before any effect exists,
        // does nothing.
        _particles?.DestroyNow();
        _shine?.DestroyNow();
        (_particles, _shine) = (null, null);
    }
}
