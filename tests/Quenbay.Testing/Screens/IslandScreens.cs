using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>The world map and each island, young and full, near and far; the first also as close as the camera goes.</summary>
public sealed class IslandScreens : IScreenSet
{
    private const float FarZoom = 1250;

    // Long enough for the plings of the finished buildings to float away.
    private const double PlingSeconds = 3;

    public void Register(ScreenBook screens)
    {
        screens.Add("islands/start", _ => { });
        screens.Add("islands/map", game => game.ShowWorldMap());
        screens.Add("islands/map-built", game =>
        {
            game.BuildFullCity();
            game.ShowWorldMap();
        });
        screens.Add("islands/1-full-closest", game => Show(game, game.BuildFullCity(0), IslandGroupCameraOperatorView.IslandMaxZoom));
        for (var i = 0; i < IslandGroup.IslandsPerIslandGroup; i++)
        {
            var index = i;
            screens.Add($"islands/{index + 1}-young-near", game => Show(game, game.BuildYoungCity(index)));
            screens.Add($"islands/{index + 1}-young-far", game => Show(game, game.BuildYoungCity(index), FarZoom));
            screens.Add($"islands/{index + 1}-full-near", game => Show(game, game.BuildFullCity(index)));
            screens.Add($"islands/{index + 1}-full-far", game => Show(game, game.BuildFullCity(index), FarZoom));
        }
    }

    /// <summary>Without a zoom the camera stays where focusing the island puts it.</summary>
    private static void Show(GameHarness game, Island island, float? zoom = null)
    {
        game.Focus(island);
        if (zoom is { } value)
        {
            var size = island.IsometricGrid.Size;
            game.LookAt(new GridIndex(size.U / 2, size.V / 2), value);
        }

        // Building a town at once levels the player up many times over; a player would have dismissed those popups as they came.
        game.DismissPopups();
        game.Settle(PlingSeconds);
    }
}
