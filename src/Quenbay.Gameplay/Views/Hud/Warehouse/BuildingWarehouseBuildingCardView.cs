/*
 * Draws a stored building's card from its slot, with the count of waiting cards asked from the
 * BuildingWarehouseManager. Build creates the parts once and Initialize may fill them again for
 * another slot, clearing the earlier building first. During a drag the item view hides just the
 * building picture through ToggleBuildingImage, and the rest of the card stays.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The face of a stored building: its picture in the frame of its rarity, its level, its island and its waiting cards.</summary>
public sealed class BuildingWarehouseBuildingCardView : Component, ITemplated
{
    /// <summary>
    /// The height of 470 is shared out as 400 for the frame and 70 for the name below it. The stack
    /// cards take their size from here too.
    /// </summary>
    public static readonly Vector2 CardSize = new(340, 470);

    private const BuildingImageParts Parts = BuildingImageParts.CardBackground | BuildingImageParts.Ground | BuildingImageParts.SurfaceIcon;

    private FrameGradient _frame = null!;
    private SceneObject _effect = null!;
    private BuildingImage _buildingImage = null!;
    private Image _albumIcon = null!;
    private SceneObject _collectionCountRoot = null!;
    private NumberTextView _collectionCountText = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private VorrText _nameText = null!;

    /// <summary>
    /// The picture is inset by 12 on each side, so its width is 340 - 24 = 316.
    /// </summary>
    public Widget Build() =>
        Column(
            Portrait(
                FrameGradientType.Blue,
                Embed(_buildingImage = new BuildingImage(CardSize.X - 24, CardSize.X - 24, Parts)).Stretch(new(12, 12, 12, 12)),
                Sparkles().Ref(out _effect),
                Icon(84).At(TextAnchor.UpperRight, -Space.Tiny, -Space.Tiny).Ref(out _albumIcon),
                Badge().At(TextAnchor.UpperLeft, Space.Tiny, -Space.Tiny).Ref(out _collectionCountRoot)
                    .Ref(out VorrText count).With(_collectionCountText = new NumberTextView(count, maxDigits: 2)),
                Embed(_buildingLevelView = new BuildingLevelView(100)).At(TextAnchor.LowerCenter, 0, -Space.Medium))
                .Named("Card").Size(CardSize.X, CardSize.Y - 70).Ref(out _frame),
            Label().Wrap().Size(CardSize.X, 70).Ref(out _nameText))
        .Gap(Space.Tiny).Size(CardSize.X, CardSize.Y);

    public void Initialize(BuildingWarehouseSlot slot, BuildingWarehouseManager manager)
    {
        // The card may still hold another building, or have its picture hidden by a drag; both are
        // undone before the new slot is shown.
        Deinitialize();
        var properties = slot.BuildingProperties;
        var rarity = RaritySpriteAssetCollection.Of(properties.BuildingRarity);
        _frame.ApplyStyle(rarity.FrameGradientType);
        _effect.SetActive(properties.IsVisuallyLegendary);
        // A slot without a building passes no dye data.
        _buildingImage.Initialize(properties, showSpecialComponents: true, buildingDyeData: slot.Building?.DyeData);
        // An origin without an asset or icon gives null, and the icon is then hidden instead of
        // drawn empty.
        _albumIcon.Sprite = GameOriginAssetCollection.GetAsset(properties.GameOrigin)?.Icon;
        _albumIcon.Owner.SetActive(_albumIcon.Sprite is not null);
        // Looked up by base key alone, so the level of this slot plays no part in the number. At
        // zero the badge is hidden.
        var waiting = manager.GetRewardedBuildingCount(properties.BaseKey);
        _collectionCountRoot.SetActive(waiting > 0);
        _collectionCountText.Initialize(waiting);
        _buildingLevelView.Initialize(properties.BuildingRarity, slot.Level);
        _nameText.LocalizedString = properties.LocalizedName;
    }

    public void ToggleBuildingImage(bool isVisible) => _buildingImage.Owner.SetActive(isVisible);

    public void Deinitialize()
    {
        // Releases the picture only; the texts and frame keep their values until the next
        // Initialize.
        _buildingImage.Deinitialize();
        ToggleBuildingImage(true);
    }
}
