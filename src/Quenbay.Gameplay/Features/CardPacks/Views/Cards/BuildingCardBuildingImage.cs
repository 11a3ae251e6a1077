/*
 * Wraps a BuildingImage of a fixed size and adds a soft glow of its own beneath it. Build creates
 * the inner image and Initialize then fills it, switching material, tint and animations together
 * according to ownership. Deinitialize passes on to the inner image.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The building on its card: in colour and moving when owned, a grey still otherwise.</summary>
public sealed class BuildingCardBuildingImage(float width, float height) : Component, ITemplated
{
    private const float NarrowBuildingScale = 0.666f;

    private static readonly Color DisabledTint = Color.Hex(0xB4BECC);

    private readonly float _widthOfParentPercentage = 0.8203125f;
    private BuildingImage _buildingImage = null!;
    private SceneObject _shadowImage = null!;

    public Widget Build() => Stack(
            Glyph(Skin.Glow, width * 0.9f).Tint(Palette.Navy.WithAlpha(0.3f)).Scale(1).On(TextAnchor.LowerCenter, 0, height * 0.12f)
                .Ref(out _shadowImage),
            Embed(_buildingImage = new BuildingImage(width, height, BuildingImageParts.Shadow) { AllowUpscale = true }))
        .Named(nameof(BuildingCardBuildingImage)).Size(width, height);

    public void Initialize(BuildingProperties building, bool owned)
    {
        _shadowImage.SetActive(owned);
        // A building one tile wide along U is held to about two thirds of the usual width. At a
        // width of 260, others may reach 260 × 0.8203125 ≈ 213, and a narrow one 213 × 0.666 ≈
        // 142.
        var maxWidth = width * _widthOfParentPercentage * (building.Size.U == 1 ? NarrowBuildingScale : 1);
        var material = owned ? MaterialType.UIClip : MaterialType.UIClipGreyscale;
        _buildingImage.Initialize(
            building, material, mainImageColorOverride: null, specialComponentMaterialType: material, maxImageWidth: maxWidth,
            hasSale: false, showSpecialComponents: true, buildingDyeData: null, playAnimations: owned);
        var tint = owned ? Color.White : DisabledTint;
        _buildingImage.MainImage.Color = tint;
        // Animated parts can carry images of their own, which the tint of the main image does not
        // reach; an owner without an Image is skipped.
        foreach (var animation in _buildingImage.Animations)
        {
            animation.Owner.Get<Image>()?.Color = tint;
        }
    }

    public void ToggleBuildingImage(bool active) => _buildingImage.Owner.SetActive(active);

    public void Deinitialize() => _buildingImage.Deinitialize();
}
