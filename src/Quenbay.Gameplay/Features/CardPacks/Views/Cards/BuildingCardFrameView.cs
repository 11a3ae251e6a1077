/*
 * Draws the frame over a soft shadow and picks its sprite, material and tint from two questions:
 * whether the rarity uses the special frame and whether the card is owned. Build must have run
 * before Initialize, which sets all of them anew on each call.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The card's frame in its rarity's colour, gilded for the rarest, grey while the card is not owned.</summary>
public sealed class BuildingCardFrameView : Component, ITemplated
{
    private static readonly Color DisabledColor = Color.Hex(0xC4CCD8);

    private Image _frameImage = null!;
    private SceneObject _shadowImage = null!;

    public Widget Build() => Stack(
            Stack().Skin(Skin.Rounded).Tint(Palette.Navy.WithAlpha(0.35f)).Stretch(new Padding(-6, -6, -4, -14)).Ref(out _shadowImage),
            Stack().Skin(CardSprites.Frame).Stretch().Ref(out _frameImage))
        .Named(nameof(BuildingCardFrameView)).Stretch();

    public void Initialize(BuildingProperties building, bool owned)
    {
        var special = RaritySpriteAssetCollection.Of(building.BuildingRarity).UseSpecialFrame;
        _frameImage.Sprite = special ? CardSprites.SpecialFrame : CardSprites.Frame;
        // Ownership decides first. Only a card that is not owned looks at the frame: a special one
        // is desaturated, a plain one turned grey.
        _frameImage.Material = (owned, special) switch
        {
            (true, _) => MaterialType.UIClip.ToMaterial(),
            (false, true) => MaterialType.UIClipDesaturated.ToMaterial(),
            _ => MaterialType.UIClipGreyscale.ToMaterial(),
        };
        var tint = special ? Color.White : CardTones.Of(building.BuildingRarity).Bottom();
        // The special frame carries its own colours, so it stays white even when not owned and
        // leaves the fading to its material.
        _frameImage.Color = !owned && !special ? DisabledColor : tint;
        _shadowImage.SetActive(owned);
    }
}
