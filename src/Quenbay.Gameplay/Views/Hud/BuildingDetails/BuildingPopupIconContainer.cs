/*
 * Lays out a portrait of a building and refills it for one building after another. Build creates
 * the widgets and stores the references that both Show overloads write to, so it has to run before
 * either. The overload for properties draws what holds for a kind of building without a level; the
 * overload for a placed building calls it first, then adds level, boost and stars on top.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>The building popup's picture of the building, framed in the colour of its rarity, with its level and size.</summary>
public sealed class BuildingPopupIconContainer : Component, ITemplated
{
    public const float MaxImageWidth = 400;

    /// <summary>The height of a row of labels under the framed picture, as its size.</summary>
    public const float LabelRowHeight = 60;

    /// <summary>How far this container reaches below the framed picture.</summary>
    public const float BelowFrame = Space.Tiny + LabelRowHeight;

    private const int StarCount = BuildingProperties.BuildingMergeLevel;

    /// <summary>
    /// Filled in Build as the star icons are created, in order from the lowest level.
    /// </summary>
    private readonly Image[] _stars = new Image[StarCount];
    private BuildingImage _buildingImage = null!;
    private FrameGradient _frame = null!;
    private VorrText _sizeLabel = null!;
    private SceneObject _boostedIcon = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private SceneObject _starsRoot = null!;

    public Widget Build()
    {
        // Select is lazy: each slot of _stars is set only once the sequence is enumerated, and a
        // second enumeration would replace the stored icons.
        var stars = Pill(Enumerable.Range(0, StarCount).Select(index => Icon("star_empty", 64).Ref(out _stars[index]))).Gap(Space.Tiny);
        var portrait = Portrait(
                FrameGradientType.Blue,
                Embed(_buildingImage = new BuildingImage(MaxImageWidth, MaxImageWidth * 0.9f)).On(TextAnchor.MiddleCenter, 0, 20),
                Embed(_buildingLevelView = new BuildingLevelView(120)).On(TextAnchor.UpperLeft, 62, -62),
                Icon("boost", 96).On(TextAnchor.UpperRight, -58, -58).Pulse().Ref(out _boostedIcon),
                stars.Ref(out _starsRoot).On(TextAnchor.LowerCenter, 0, 20))
            .Size(520, 500).Ref(out _frame);
        // The gap and the label row's height add up to BelowFrame, so a change to either belongs
        // in that constant too.
        return Column(
                portrait,
                Row(Icon("size", 56), Label().Font(FontSize.Size36).Ref(out _sizeLabel)).Gap(Space.Tiny).Height(LabelRowHeight))
            .Gap(Space.Tiny).Named(nameof(BuildingPopupIconContainer));
    }

    /// <summary>
    /// Clears the level text and hides boost and stars, so that nothing stays from a building shown
    /// before.
    /// </summary>
    public void Show(BuildingProperties buildingProperties, BuildingDyeData? dyeData)
    {
        _buildingImage.Initialize(buildingProperties, buildingDyeData: dyeData, maxImageWidth: MaxImageWidth);
        _frame.ApplyStyle(RaritySpriteAssetCollection.Of(buildingProperties.BuildingRarity).FrameGradientType);
        _sizeLabel.LocalizedString = buildingProperties.Size.ToLocalizedString();
        _buildingLevelView.Initialize(buildingProperties.BuildingRarity, Localization.EmptyLocalizedString);
        _buildingLevelView.Owner.SetActive(buildingProperties.BuildingType != BuildingType.Decoration);
        _boostedIcon.SetActive(false);
        _starsRoot.SetActive(false);
    }

    public void Show(Building building)
    {
        var properties = building.BuildingProperties;
        // Has to come first, since it empties the level text and hides the boost icon and stars
        // that the lines below set.
        Show(properties, building.DyeData);
        // Level 3 of 10 reads "3/10"; at the last level a fixed text replaces the numbers.
        _buildingLevelView.Initialize(
            properties.BuildingRarity,
            building.IsMaxLevel
                ? Localization.Key("production.capacity")
                : Localization.Format("{0}/{1}", Localization.Integer(building.CurrentLevel), Localization.Integer(properties.MaximumLevel)));
        // A legendary building shows no boost icon, whatever its percentage.
        _boostedIcon.SetActive(properties.BuildingRarity != BuildingRarity.Legendary && building.ClampedBoostPercentage > 0);

        // The stars count the levels up to the merge; a merged building has them all.
        _starsRoot.SetActive(properties.BuildingType != BuildingType.Decoration && properties.MaximumLevel > 1);
        for (var index = 0; index < StarCount; index++)
        {
            // At level 2 the stars at index 0 and 1 are full and the others empty. Both cases set
            // the sprite, because the icons are reused.
            _stars[index].Sprite = SpriteLibrary.Get(index < building.CurrentLevel ? "icons/star" : "icons/star_empty");
        }
    }
}
