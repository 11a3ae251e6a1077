using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Warehouse.Filters;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

public sealed partial class BuildingWarehousePopup
{
    private static readonly SurfaceType[] LandToggles =
        [SurfaceType.Grass, SurfaceType.Beach, SurfaceType.Sand, SurfaceType.Rock, SurfaceType.Snow, SurfaceType.Jungle];

    private static readonly (BuildingType Type, string Key, string Icon)[] Kinds =
    [
        (BuildingType.Residential, "shop_residential", "residential"),
        (BuildingType.Commercial, "shop_commercial", "commercial"),
        (BuildingType.Community, "shop_community", "community"),
        (BuildingType.Decoration, "shop_decorations", "decoration"),
        (BuildingType.Landmark, "shop_landmarks", "landmark"),
    ];

    protected override Widget Build()
    {
        _tabController = new BuildingWarehouseTabController();
        var tabs = Tabs(_tabController, Kinds.Select(kind => Tab(new BuildingWarehouseTabView(), kind.Type, kind.Key, kind.Icon)))
            .Gap(Space.Small);
        var pages = Stack(Kinds.Select(kind => Embed(AddContent(kind.Type)))).Fill().Height(720);

        // The tabs follow the title on its line where the sheet is wide enough for both at their size; on a narrower window,
        // as 4:3, they go on in a line of their own below it rather than shrinking the title and their names.
        var header = FlowRow(float.PositiveInfinity, Space.Large, Space.Small, Row(Icon("warehouse", 110), Title("warehouse_title")).Gap(Space.Small), tabs)
            .Fill().AlignToEdge(TextAnchor.MiddleLeft).Set<FlowRowLayoutGroup>(row => row.WrapsAtGivenWidth = true);
        return BottomSheet(Column(header, pages).Gap(Space.Small));
    }

    // Decorations may stand in water, so only their page offers it.
    private BuildingWarehousePopupContent AddContent(BuildingType type)
    {
        IEnumerable<SurfaceType> surfaces = type == BuildingType.Decoration ? [.. LandToggles, SurfaceType.Water] : LandToggles;
        BuildingFilterToggleView[] toggles =
        [
            .. surfaces.Select(surface => new SurfaceTypeBuildingFilterToggleView(surface)),
            .. Enum.GetValues<GameOrigin>().Where(origin => origin != GameOrigin.AnyOrNone)
                .Select(origin => new GameOriginBuildingFilterToggleView(origin)),
        ];
        var content = new BuildingWarehousePopupContent(type, toggles);
        _contents.Add(content);
        return content;
    }
}
