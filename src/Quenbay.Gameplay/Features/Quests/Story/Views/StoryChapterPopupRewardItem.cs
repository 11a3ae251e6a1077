/*
 * Draws one reward in a square of the given size. Build stacks a building picture and a currency
 * icon in the same place with the amount on top, and each Initialize overload fills one of the two
 * and hides the other through UpdateView. Build has to come first, since both overloads write to
 * its widgets.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>One reward of a task or chapter: a building's picture or a currency's icon, with the amount.</summary>
public sealed class StoryChapterPopupRewardItem(float size) : Component, ITemplated
{
    private BuildingImage _buildingImage = null!;
    private Image _currencyImage = null!;
    private VorrText _amountText = null!;
    private SceneObject[] _previewObjects = [];

    public StoryChapterPopupRewardItem()
        : this(150)
    {
    }

    private float BuildingImageWidth => size;

    public Widget Build()
    {
        var building = Embed(_buildingImage = new BuildingImage(size, size, BuildingImageParts.None)).Ref(out SceneObject buildingObject);
        // The icon takes 80% of the square: 120 for the default size of 150.
        var currency = Icon(size * 0.8f).Ref(out _currencyImage).Ref(out SceneObject currencyObject);
        _previewObjects = [buildingObject, currencyObject];
        // Squares under 140 get the smaller font, so the default of 150 uses Size44.
        var amount = Outlined(size: size < 140 ? FontSize.Size36 : FontSize.Size44, tone: Tone.Orange)
            .Size(size, 56).At(TextAnchor.LowerCenter, 0, -Space.Tiny).Ref(out _amountText);
        return Stack(building, currency, amount).Named(nameof(StoryChapterPopupRewardItem)).Size(size);
    }

    public void Initialize(BuildingProperties buildingProperties, MaterialType materialType)
    {
        SetMaterial(materialType);
        // A building reward stands for a single building, so the amount is fixed at 1.
        _amountText.LocalizedString = Localization.Integer(1);
        UpdateView(_buildingImage.Owner);
        _buildingImage.Initialize(
            buildingProperties, materialType, null, MaterialType.UIClip, BuildingImageWidth, hasSale: false, showSpecialComponents: true,
            buildingDyeData: null, playAnimations: true);
    }

    public void Initialize(Currency currency, MaterialType materialType, CurrencySpriteSize spriteSize)
    {
        SetMaterial(materialType);
        _amountText.LocalizedString = Localization.Integer(currency.Value);
        UpdateView(_currencyImage.Owner);
        _currencyImage.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency.ToCurrencyType(), spriteSize);
    }

    /// <summary>
    /// Reaches the amount and the currency icon only. The building picture gets its material in its
    /// own Initialize, so a later call here does not change it.
    /// </summary>
    public void SetMaterial(MaterialType materialType)
    {
        _amountText.ApplyMaterial(materialType);
        _currencyImage.Material = MaterialAssetCollection.GetAsset(materialType);
    }

    /// <summary>
    /// Expects one of the two objects collected in Build; any other object would hide both.
    /// </summary>
    public void UpdateView(SceneObject activeObject) => Array.ForEach(_previewObjects, preview => preview.SetActive(preview == activeObject));

    /// <summary>
    /// The reward view calls this for currency items as well, so the building picture has to accept
    /// it without having been initialized.
    /// </summary>
    public void Deinitialize() => _buildingImage.Deinitialize();
}
