/*
 * Builds the card of a video deal and fills it from a VideoDailyDeal. Build must run first, since
 * it creates the images, labels and watch button that Initialize writes to. Initialize stores the
 * deal, hands it to the base class, then sets the chance text, both silhouettes and the button.
 * UpdateVisuals adds the rarity icon from the stored deal, and Deinitialize hides the button and
 * drops the deal before the base class cleans up.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>A surprise building for a video, shown as two silhouettes with the chance of a rarer one.</summary>
public sealed class VideoDailyDealFrameView : BaseDailyDealFrameView
{
    private const string ChanceFormatKey = "dailyDeal_rare_chance";

    private BuildingImage _silhouetteBuilding1 = null!;
    private BuildingImage _silhouetteBuilding2 = null!;
    private SceneObject _chanceBanner = null!;
    private VorrText _chanceLabel = null!;
    private Image _rarityIcon = null!;
    private WatchVideoButton _watchVideoButton = null!;
    private VideoDailyDeal? _videoDailyDeal;

    public override Widget Build()
    {
        var picture = Stack(
            Embed(_silhouetteBuilding1 = new BuildingImage(250, 250)).At(TextAnchor.MiddleLeft, 0, Space.Small),
            Embed(_silhouetteBuilding2 = new BuildingImage(250, 250)).At(TextAnchor.MiddleRight, 0, -Space.Small),
            Icon("question", 140).On(TextAnchor.MiddleCenter),
            Icon(84).Ref(out _rarityIcon).At(TextAnchor.UpperLeft, Space.Small, -Space.Small));
        var chance = Chip(Tone.Purple, Outlined().Ref(out _chanceLabel)).Ref(out _chanceBanner);
        var buy = Embed(_watchVideoButton = new WatchVideoButton("watch_video")).Width(420).Ref(out VorrButton button);
        // The surprise building has no contents to list: its card has no info button.
        return DealFrame(picture, Row(chance).Height(76), buy, button, hasInfo: false);
    }

    public void Initialize(
        VideoDailyDeal videoDailyDeal, PopupManager popupManager, VideoAds3Manager videoAds3Manager, DailyDealsManagerProperties properties)
    {
        _videoDailyDeal = videoDailyDeal;
        // The cast picks the base class's overload. The field is set beforehand, so an
        // UpdateVisuals that runs from here on already finds the deal.
        Initialize((DailyDeal)videoDailyDeal);
        // Compares with a tolerance instead of exact zero: a chance of 0 hides the banner, while
        // 0.05 shows it. The label's text is set either way.
        _chanceBanner.SetActive(MathF.Abs(videoDailyDeal.HigherRarityChance) > 1e-6f);
        _chanceLabel.LocalizedString = Localization.Format(
            Localization.Key(ChanceFormatKey),
            Localization.Percentage(videoDailyDeal.HigherRarityChance, 0),
            RaritySpriteAssetCollection.Of(videoDailyDeal.HigherRarity).LocalizedName);
        ShowSilhouette(_silhouetteBuilding1, properties.VideoDealSilhouetteBuilding1);
        ShowSilhouette(_silhouetteBuilding2, properties.VideoDealSilhouetteBuilding2);
        _watchVideoButton.Initialize(videoAds3Manager, popupManager, OnPurchaseClicked);
        _watchVideoButton.Show();
    }

    public override void Deinitialize()
    {
        _watchVideoButton.Hide();
        _videoDailyDeal = null;
        base.Deinitialize();
    }

    /// <summary>
    /// Without a stored deal, before Initialize or after Deinitialize, just the base visuals are
    /// refreshed and the icon keeps its last sprite.
    /// </summary>
    protected override void UpdateVisuals()
    {
        base.UpdateVisuals();
        if (_videoDailyDeal is { } deal)
        {
            _rarityIcon.Sprite = RaritySpriteAssetCollection.Of(deal.HigherRarity).UISprite;
        }
    }

    private static void ShowSilhouette(BuildingImage image, Buildings.Configuration.BuildingProperties? building)
    {
        // Clearing comes first, so a null building leaves the image cleared instead of still
        // showing the silhouette of an earlier deal.
        image.Deinitialize();
        if (building is not null)
        {
            image.Initialize(
                building, MaterialType.UIClipSilhouette, BuildingImage.SilhouetteColor, maxImageWidth: BuildingImage.DefaultMaxImageWidth,
                buildingDyeData: null);
        }
    }
}
