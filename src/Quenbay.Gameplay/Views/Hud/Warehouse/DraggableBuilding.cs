/*
 * Shows a picture of the building being lifted from its card. The scrolling row calls Show once a
 * drag counts as a lift, moves this component with the finger, and calls Hide when the drag ends
 * or passes to placement.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The building that follows the finger while it is dragged out of the warehouse.</summary>
public sealed class DraggableBuilding : Component, ITemplated
{
    private const float MaxWidth = 288;

    private BuildingImage _buildingImage = null!;

    public Widget Build() => Embed(_buildingImage = new BuildingImage(MaxWidth, MaxWidth)).Size(MaxWidth).Hidden();

    /// <summary>
    /// The image is loaded before the object becomes active, so the picture of the building dragged
    /// before does not appear.
    /// </summary>
    public void Show(BuildingProperties properties)
    {
        _buildingImage.Initialize(
            properties, MaterialType.UITransparent, null, MaterialType.UIClip, MaxWidth, hasSale: false, showSpecialComponents: true);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        // Pairs with the Initialize call in Show, so each lift starts from a released image.
        _buildingImage.Deinitialize();
    }
}
