/*
 * Shows a building's level in a floating pin with a pulsing merge badge, and stays up when other
 * icons are hidden.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>Marks a building on which the one being moved can be dropped to merge.</summary>
public sealed class MergeGridTileIcon : GridTileIcon
{
    private readonly BuildingLevelView _buildingLevelView = new(BubbleIconSize + Space.Tiny);

    public override bool ShowWhileTilesHidden => true;

    /// <summary>
    /// As the current icon it skips CanShowIcon altogether, so it shows even after
    /// SetVisible(false) or while the overlay manager disallows its type.
    /// </summary>
    public override bool IgnoreHide => true;

    public void Initialize(Building building) => _buildingLevelView.Initialize(building);

    protected override Widget BuildContent() =>
        Floating(Bubble(Embed(_buildingLevelView)).Add(Icon("merge", 64).On(TextAnchor.UpperRight, -4, -Space.Small).Pulse()));
}
