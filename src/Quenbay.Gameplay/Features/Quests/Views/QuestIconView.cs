/*
 * Shows a quest type's main sprite with an optional smaller badge over it. The constructor's large
 * flag decides both the size that Build gives the images and the set of sprite data that
 * Initialize reads. Initialize can be called again for another quest, as it sets the visibility of
 * both images each time.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Icons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Tiles;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>The picture of a quest's type, with its badge laid on it.</summary>
public sealed class QuestIconView(bool large) : Component, ITemplated
{
    private Image _mainImage = null!;
    private Image _childImage = null!;

    public Widget Build()
    {
        var size = large ? QuestSprite.LargeSize : QuestSprite.SmallSize;
        return Stack(Icon(size).Ref(out _mainImage), Icon(size / 2).Ref(out _childImage)).Named(nameof(QuestIconView)).Size(size);
    }

    public void Initialize(QuestProperties questProperties)
    {
        // An earlier quest without a sprite may have hidden the image, so it is shown again before
        // the lookup.
        _mainImage.Owner.SetActive(true);
        if (QuestSpriteAssetCollection.GetAsset(questProperties.QuestType) is not { } sprite)
        {
            _mainImage.Owner.SetActive(false);
            _childImage.Owner.SetActive(false);
            return;
        }

        var data = large ? sprite.LargeSpriteData : sprite.SmallSpriteData;
        // A quest for one building shows that building rather than a crane.
        _mainImage.Sprite = questProperties is { QuestType: QuestType.BuildSpecificBuilding, BuildingProperties: { } building }
            ? BuildingsAssetCollection.GetArt(building).Sprite
            : data.MainSprite;
        // The badge still comes from the quest type's data when the main picture is a building.
        // Its size and position replace the half size given in Build.
        _childImage.Owner.SetActive(data.ChildSprite is not null);
        if (data.ChildSprite is { } child)
        {
            _childImage.Sprite = child;
            _childImage.RectTransform.SizeDelta = data.ChildSpriteSize;
            _childImage.RectTransform.AnchoredPosition = data.ChildSpritePosition;
        }
    }
}
