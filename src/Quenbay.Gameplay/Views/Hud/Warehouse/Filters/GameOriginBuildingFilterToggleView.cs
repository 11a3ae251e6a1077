/*
 * Flips one origin in the shared filter. The click changes the filter alone, and the base class
 * redraws the button when the event returns.
 */
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

/// <summary>Ticks the buildings of one island style.</summary>
public sealed class GameOriginBuildingFilterToggleView(GameOrigin gameOrigin) : BuildingFilterToggleView
{
    private readonly GameOrigin _gameOrigin = gameOrigin;

    protected override bool IsSelected => BuildingFilter?.AllowedGameOrigins.Contains(_gameOrigin) == true;

    /// <summary>
    /// The number of the enum value is part of the icon's name, so renumbering GameOrigin changes
    /// which icon is requested.
    /// </summary>
    protected override string IconName => $"island{(int)_gameOrigin}";

    public override void OnClicked()
    {
        if (IsSelected)
        {
            BuildingFilter?.RemoveAllowedGameOrigin(_gameOrigin);
        }
        else
        {
            BuildingFilter?.AddAllowedGameOrigin(_gameOrigin);
        }
    }
}
