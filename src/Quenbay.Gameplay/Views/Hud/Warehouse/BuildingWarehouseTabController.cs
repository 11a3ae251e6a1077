using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The warehouse's row of tabs.</summary>
public sealed class BuildingWarehouseTabController : TabController<BuildingWarehouseTabView, BuildingType>;
