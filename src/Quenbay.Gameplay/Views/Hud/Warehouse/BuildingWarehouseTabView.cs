using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>A tab of the warehouse, one per kind of building.</summary>
public sealed class BuildingWarehouseTabView : TabView<BuildingType>;
