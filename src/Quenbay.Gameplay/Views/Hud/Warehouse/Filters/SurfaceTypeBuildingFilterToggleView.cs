/*
 * Flips one kind of ground in the shared filter, which itself looks after the entry for any land.
 * The base class redraws the button from the filter's event.
 */
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

/// <summary>Ticks one kind of ground.</summary>
public sealed class SurfaceTypeBuildingFilterToggleView(SurfaceType surfaceType) : BuildingFilterToggleView
{
    private readonly SurfaceType _surfaceType = surfaceType;

    protected override bool IsSelected => BuildingFilter?.AllowedSurfaceTypes.Contains(_surfaceType) == true;

    /// <summary>
    /// Beach gives "surface_beach". Lowering is invariant, so the name does not vary with the
    /// player's language.
    /// </summary>
    protected override string IconName => $"surface_{_surfaceType.ToString().ToLowerInvariant()}";

    public override void OnClicked()
    {
        if (IsSelected)
        {
            BuildingFilter?.RemoveAllowedSurfaceType(_surfaceType);
        }
        else
        {
            BuildingFilter?.AddAllowedSurfaceType(_surfaceType);
        }
    }
}
