/*
 * Shows one item of a special deal in a card that stacks two faces, one for a building and one for
 * an amount of currency. Build creates both and keeps their references, so it has to run before
 * either Initialize overload. The overload that is called picks the face through ShowOnly and
 * fills it, which lets a pooled card change from one kind to the other.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

/// <summary>One building or one amount of currency in a special deal.</summary>
public sealed class SpecialDealPopupItemView : Component, ITemplated, IObjectPoolElement
{
    private const float BuildingImageWidth = 300;

    private BuildingImage _buildingImage = null!;
    private VorrText _buildingNameText = null!;
    private CurrencyView _currencyView = null!;
    private SceneObject _buildingPreview = null!;
    private SceneObject _currencyPreview = null!;

    public Widget Build() => Card(
            Tone.Blue,
            Stack(
                    Column(Embed(_buildingImage = new BuildingImage(BuildingImageWidth, 280)), Label().Size(320, 64).Ref(out _buildingNameText))
                        .Gap(0).Ref(out _buildingPreview),
                    CurrencyView.On(Column(Icon(220), Outlined().Points(72)).Gap(Space.Tiny), out _currencyView, showPlus: false)
                        .Ref(out _currencyPreview))
                .Size(340, 360))
        .Named(nameof(SpecialDealPopupItemView));

    public void Initialize(BuildingProperties building)
    {
        ShowOnly(_buildingPreview);
        _buildingImage.Initialize(building, maxImageWidth: BuildingImageWidth);
        _buildingNameText.LocalizedString = building.LocalizedName;
    }

    public void Initialize(Currency currency)
    {
        ShowOnly(_currencyPreview);
        _currencyView.Initialize(currency);
    }

    /// <summary>
    /// Only the building image is undone here. The name and the currency keep their last content
    /// until the Initialize of their kind overwrites it.
    /// </summary>
    public void Deinitialize() => _buildingImage.Deinitialize();

    /// <summary>
    /// Compares by reference with both faces, so passing one of them turns it on and the other off,
    /// whichever was showing before.
    /// </summary>
    private void ShowOnly(SceneObject preview)
    {
        _buildingPreview.SetActive(preview == _buildingPreview);
        _currencyPreview.SetActive(preview == _currencyPreview);
    }
}
