/*
 * Draws an empty frame in the colours of a building's rarity, for use behind a
 * BuildingWarehouseBuildingCardView. The item view decides by the size of the group whether it
 * shows.
 */
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>A bare card drawn behind another, to show that more of the same building are stored.</summary>
public sealed class BuildingWarehouseBuildingCardStackView : Component, ITemplated
{
    private SceneObject _root = null!;
    private FrameGradient _frame = null!;

    /// <summary>
    /// Matches the framed part of the card in front, 340 by 400, leaving out the 70 that the card
    /// keeps for the name.
    /// </summary>
    public Widget Build() =>
        Portrait(FrameGradientType.Blue)
            .Size(BuildingWarehouseBuildingCardView.CardSize.X, BuildingWarehouseBuildingCardView.CardSize.Y - 70)
            .Ref(out _frame).Ref(out _root);

    public void Initialize(BuildingWarehouseSlot slot, bool isActive)
    {
        _root.SetActive(isActive);
        _frame.ApplyStyle(RaritySpriteAssetCollection.Of(slot.BuildingProperties.BuildingRarity).FrameGradientType);
    }
}
