/*
 * Stacks a stretched gradient and a fixed-size glow under a mask with rounded corners, then
 * recolours both for one card. Build stores the two images through Ref, so Initialize needs a
 * built view. It can be called again for another building, since it overwrites each value it sets.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The sky of the building's island behind its picture, with a glow that dims when the card is not owned.</summary>
public sealed class BuildingCardBackgroundView : Component, ITemplated
{
    private static readonly Color DisabledColor = Color.Hex(0x9AA6B8);

    private Image _gradientImage = null!;
    private Image _glowImage = null!;

    public Widget Build() => Stack(
            Stack().With(new Image()).Stretch().Ref(out _gradientImage),
            Glow(Palette.Sunlight.WithAlpha(0.85f), 300).On(TextAnchor.MiddleCenter, 0, 40).Ref(out _glowImage))
        .Named(nameof(BuildingCardBackgroundView)).Stretch(new Padding(14, 14)).With(new RectMask { CornerRadius = 22 });

    public void Initialize(BuildingProperties building, bool owned)
    {
        // An origin without an asset gives a null sprite, which also clears the gradient left by
        // an earlier card.
        _gradientImage.Sprite = GameOriginAssetCollection.GetAsset(building.GameOrigin)?.BackgroundGradient;
        _gradientImage.Color = owned ? Color.White : DisabledColor;
        _glowImage.Color = owned ? Palette.Sunlight.WithAlpha(0.85f) : DisabledColor.WithAlpha(0.4f);
    }
}
