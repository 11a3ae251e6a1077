/*
 * Builds a card with two overlaid layouts, one for a building with its name and level, one for a
 * currency or paint with its amount, and shows whichever fits the data. Build creates both and
 * fills the fields, so it must run before Initialize, which switches the containers on or off and
 * fills only the visible one. ReceiveRewardsPopupScrollRect instantiates one card per
 * RewardItemData and brings them in one after another.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>One item of a reward: a building with its name and level, or a currency or paint with its amount.</summary>
public sealed class ReceiveRewardPopupScrollRectItem : RewardScrollRectItem, ITemplated
{
    /// <summary>
    /// The strip multiplies this by its item count to get its width, so the card's outer size in
    /// Build has to stay equal to it.
    /// </summary>
    public const float ItemWidth = 256;
    public const float MaxImageWidth = 320;

    // The picture and, under it, its words, on the card.
    private const float PictureSize = 220;
    /// <summary>
    /// With a picture of 220 this leaves 80 for the words below it, which is the height the amount
    /// text is given.
    /// </summary>
    private const float ContentHeight = 300;

    private static readonly Color _defaultBackgroundColor = Color.White;
    private static readonly Color _platinumBackgroundColor = Color.Hex(0xE6F0FF);

    private RectTransform _rectTransform = null!;
    private SceneObject _buildingContainer = null!;
    private BuildingImage _buildingImage = null!;
    private SceneObject _buildingLevelContainer = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private VorrText _buildingNameText = null!;
    private SceneObject _currencyContainer = null!;
    private Image _currencyImage = null!;
    private PaintBucketView _paintBucketView = null!;
    private VorrText _amountText = null!;
    private SceneObject _particles = null!;
    private Image _backgroundImage = null!;

    /// <summary>
    /// Set in Build to the outer Stack, which has the full ItemWidth, and not to the card that pops
    /// inside it.
    /// </summary>
    public RectTransform RectTransform => _rectTransform;

    public Widget Build()
    {
        var textWidth = ItemWidth - (2 * Space.Medium);
        var building = Column(
            Stack(
                Embed(_buildingImage = new BuildingImage(210, 200)).On(TextAnchor.MiddleCenter),
                Embed(_buildingLevelView = new BuildingLevelView(72)).At(TextAnchor.LowerRight).Ref(out _buildingLevelContainer)).Size(PictureSize),
            Outlined(size: FontSize.Size44).Wrap().Width(textWidth).Ref(out _buildingNameText)).Gap(0).Ref(out _buildingContainer);
        // An amount is written in large type, as on the other reward screens; a name, such as a temporary builder's, wraps and shrinks
        // to fit the room under the picture, even where each of its words fits the width on its own.
        var currency = Column(
            Stack(Icon(170).Ref(out _currencyImage), Embed(_paintBucketView = new PaintBucketView(170))).Size(PictureSize),
            Outlined(size: FontSize.Size58).Wrap().Size(textWidth, ContentHeight - PictureSize).Ref(out _amountText)).Gap(0).Ref(out _currencyContainer);
        // Both columns occupy the same place in the Stack, so the card looks right only after
        // Initialize has hidden one of them.
        var card = Card(
                Tone.Blue,
                Stack(Sunburst(Color.Hex(0xFFF3B0, 0.7f), 260), building, currency, Sparkles().Ref(out _particles)).Size(PictureSize, ContentHeight))
            .Gap(0).Size(ItemWidth - Space.Medium, 340).On(TextAnchor.MiddleCenter).Ref(out Transform scale).Ref(out _backgroundImage);
        ScaleContainer = scale;
        SlideInTweener = Motion.Pop(card);
        return Stack(card).Named(nameof(ReceiveRewardPopupScrollRectItem)).Size(ItemWidth, 360).Ref(out _rectTransform);
    }

    public void Initialize(RewardItemData data, bool isPlatinumReward = false)
    {
        var building = data.BuildingProperties;
        // Exactly one of the two containers is active: a building wins, and everything else counts
        // as a currency.
        _buildingContainer.SetActive(building is not null);
        _currencyContainer.SetActive(building is null);
        if (building is not null)
        {
            _buildingImage.Initialize(building, maxImageWidth: MaxImageWidth);
            _buildingNameText.LocalizedString = building.LocalizedName;
            // BuildingLevel stays 0 unless the data's creator sets it, as with the items
            // FromReward makes, and the badge is then hidden.
            _buildingLevelContainer.SetActive(data.BuildingLevel > 0);
            _buildingLevelView.Initialize(building.BuildingRarity, data.BuildingLevel);
        }
        else
        {
            // A colour marks a paint, which is drawn as a bucket in that colour; without one the
            // currency's sprite is shown. The bucket is initialized only when there is a colour to
            // give it.
            _paintBucketView.Owner.SetActive(data.Color is not null);
            _currencyImage.Owner.SetActive(data.Color is null);
            _currencyImage.Sprite = data.Sprite;
            if (data.Color is { } paint)
            {
                _paintBucketView.Initialize(paint);
            }

            _amountText.LocalizedString = data.Text;
        }

        _particles.SetActive(data.ShowParticles);
        // Assigned in both cases, so a card initialized again does not keep the platinum colour.
        _backgroundImage.Color = isPlatinumReward ? _platinumBackgroundColor : _defaultBackgroundColor;
    }
}
