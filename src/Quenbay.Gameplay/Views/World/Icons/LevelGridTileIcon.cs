using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A building's level on its rarity's shield, with a badge when it is ready to be merged.</summary>
public sealed class LevelGridTileIcon : GridTileIcon
{
    private readonly BuildingLevelView _buildingLevelView = new(104);
    private SceneObject _mergeIcon = null!;

    public override bool ShowWhileTilesHidden => true;

    public void Initialize(Building building)
    {
        _buildingLevelView.Initialize(building);
        _mergeIcon.SetActive(building.IsAtMergeLevel);
    }

    protected override Widget BuildContent() =>
        OnTile(Embed(_buildingLevelView).Add(Icon("merge", 60).On(TextAnchor.LowerRight, -Space.Tiny, Space.Small).Ref(out _mergeIcon)));
}
