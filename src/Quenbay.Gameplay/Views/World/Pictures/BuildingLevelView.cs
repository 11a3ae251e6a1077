using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Pictures;

/// <summary>A shield in the colour of a rarity with a level written on it.</summary>
public sealed class BuildingLevelView(float size = 96) : Component, ITemplated
{
    /// <summary>
    /// How much of the shield's width its coloured face takes. A longer text, as a level out of the highest or the word for the
    /// highest level, shrinks to it rather than spilling over the rim.
    /// </summary>
    public const float FaceShare = 0.64f;

    private Image _icon = null!;
    private VorrText _text = null!;

    public Widget Build() => Stack(
        Icon(size).Ref(out _icon),
        Outlined().Points(size * 0.52f).Size(size * FaceShare, size).At(TextAnchor.MiddleCenter, 0, size * 0.04f).Ref(out _text)).Size(size);

    public void Initialize(BuildingCardCollectionCard card) => Initialize(card.BuildingProperties.BuildingRarity, card.Building?.CurrentLevel);

    public void Initialize(Building building) => Initialize(building.BuildingProperties.BuildingRarity, building.CurrentLevel);

    public void Initialize(BuildingRarity buildingRarity, int? level) =>
        Initialize(buildingRarity, level is { } known ? Localization.Integer(known) : Localization.Literal("-"));

    public void Initialize(BuildingRarity buildingRarity, ILocalizedString text)
    {
        var settings = RaritySpriteAssetCollection.Of(buildingRarity);
        _icon.Sprite = settings.WorldSprite;
        _text.ApplyStyle(settings.TextStyleType);
        _text.Color = settings.UpgradeSignTextColor;
        _text.LocalizedString = text;
    }

    public void SetMaterial(MaterialType materialType)
    {
        _icon.Material = materialType.ToMaterial();
        _text.ApplyMaterial(materialType);
    }
}
