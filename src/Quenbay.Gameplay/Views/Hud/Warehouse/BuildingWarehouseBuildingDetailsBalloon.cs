/*
 * Fills a pop-up balloon with a stored building's name, rarity and one row for each statistic at
 * the slot's level. Showing and hiding come from VisibleStateMachine, which works on the Tweener
 * that Build sets. Initialize replaces the rows of the previous slot, and Deinitialize removes
 * them.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Utilities;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The balloon that a held card shows: the building's name, rarity and statistics.</summary>
public sealed class BuildingWarehouseBuildingDetailsBalloon : VisibleStateMachine, ITemplated
{
    private static readonly Template<BuildingWarehouseBuildingDetailsBalloonStat> _statTemplate =
        TemplateOf<BuildingWarehouseBuildingDetailsBalloonStat>();

    /// <summary>
    /// Holds the rows now under _statParent, so that Deinitialize can find them.
    /// </summary>
    private readonly List<BuildingWarehouseBuildingDetailsBalloonStat> _stats = [];
    private VorrText _buildingNameText = null!;
    private VorrText _rarityText = null!;
    private RectTransform _statParent = null!;

    public Widget Build()
    {
        var balloon = Balloon(
            Label().Wrap().Ref(out _buildingNameText),
            Caption().Ref(out _rarityText),
            Column().Gap(0).Fill().Ref(out _statParent))
            .Width(360);
        Tweener = Motion.Pop(balloon);
        return balloon;
    }

    public void Initialize(BuildingWarehouseSlot slot)
    {
        // Without this, the rows of the new slot would be added below those of the last one.
        Deinitialize();
        var properties = slot.BuildingProperties;
        _buildingNameText.LocalizedString = properties.LocalizedName;
        properties.BuildingRarity.ApplyLocalizedString(_rarityText);
        foreach (var stat in properties.GetBuildingStats(slot.Level))
        {
            var row = _statTemplate.Instantiate(_statParent);
            row.Initialize(stat);
            _stats.Add(row);
        }
    }

    /// <summary>
    /// Destroys the rows before forgetting them, since the list is what leads to them. With no rows
    /// it does nothing, so it may be called repeatedly.
    /// </summary>
    public void Deinitialize()
    {
        _stats.ForEach(stat => stat.Owner.Destroy());
        _stats.Clear();
    }
}
