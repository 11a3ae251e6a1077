/*
 * Draws one placed building as a tappable card with its picture, level and a merge icon. Build
 * creates the widgets and must run before Initialize, which fills them and stores the view and
 * callback that OnViewClicked later hands back to the popup.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

/// <summary>One placed building of the kind shown, with its level; a tap goes to it on its island.</summary>
public sealed class BuildingStickerPopupBuildingCardItem : Component, ITemplated
{
    private const float Width = 260;

    /// <summary>
    /// Applied to the 220 units left after Initialize takes 40 off Width, which limits the picture
    /// to 220 * 0.8203125 = 180.46875.
    /// </summary>
    private readonly float _widthOfParentPercentage = 0.8203125f;
    private SceneObject _mergeIcon = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private BuildingImage _buildingImage = null!;
    private BuildingView? _buildingView;
    private Action<BuildingView>? _callback;

    public Widget Build() => Stack(
            Embed(_buildingImage = new BuildingImage(Width - 40, 220, BuildingImageParts.Shadow)),
            Embed(_buildingLevelView = new BuildingLevelView(72)).At(TextAnchor.LowerLeft, 6, 6),
            Icon("merge", 72).At(TextAnchor.UpperRight, -6, -6).Ref(out _mergeIcon))
        .Named(nameof(BuildingStickerPopupBuildingCardItem)).Size(Width, 260).Skin(Skin.Paper).OnClick(OnViewClicked);

    public void Initialize(Building building, BuildingView? buildingView, Action<BuildingView> clickCallback)
    {
        (_buildingView, _callback) = (buildingView, clickCallback);
        // Shown at level 5 exactly; a building at level 4 or 6 gets no icon. BuildingStickerPopup
        // names the same level in its merge hint.
        _mergeIcon.SetActive(building.CurrentLevel == 5);
        _buildingLevelView.Initialize(building);
        _buildingImage.Initialize(
            building.BuildingProperties, MaterialType.UIClip, specialComponentMaterialType: MaterialType.UIClip,
            maxImageWidth: (Width - 40) * _widthOfParentPercentage, hasSale: false, showSpecialComponents: true, playAnimations: true);
    }

    public void OnViewClicked()
    {
        // The view is null when the building has none in the current island group, and then there
        // is nowhere to move the camera, so the tap is dropped.
        if (_buildingView is not null)
        {
            _callback?.Invoke(_buildingView);
        }
    }
}
