using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>The world map and each island, young and full, near and far.</summary>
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
        for (var i = 0; i < IslandGroup.IslandsPerIslandGroup; i++)
        {
            var index = i;
            screens.Add($"islands/{index + 1}-young-near", game => Show(game, game.BuildYoungCity(index), isFar: false));
            screens.Add($"islands/{index + 1}-young-far", game => Show(game, game.BuildYoungCity(index), isFar: true));
            screens.Add($"islands/{index + 1}-full-near", game => Show(game, game.BuildFullCity(index), isFar: false));
            screens.Add($"islands/{index + 1}-full-far", game => Show(game, game.BuildFullCity(index), isFar: true));
        }
    }

    private static void Show(GameHarness game, Island island, bool isFar)
    {
        game.Focus(island);
        if (isFar)
        {
            var size = island.IsometricGrid.Size;
            game.LookAt(new GridIndex(size.U / 2, size.V / 2), FarZoom);
        }

        // Building a town at once levels the player up many times over; a player would have dismissed those popups as they came.
        game.DismissPopups();
        game.Settle(PlingSeconds);
    }
}
