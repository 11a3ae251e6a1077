using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Warehouse;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Testing.Screens;

/// <summary>The warehouse with a few stored buildings: whole, filtered, empty, a card held and one being lifted out.</summary>
public sealed class WarehouseScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("warehouse/residential", game => Open(game));
        screens.Add("warehouse/filtered", game =>
        {
            Open(game);
            Popup().Contents[0].Filter!.AddAllowedSurfaceType(SurfaceType.Beach);
        });
        screens.Add("warehouse/empty", game => Open(game, BuildingType.Landmark));
        screens.Add("warehouse/held-card", game =>
        {
            Open(game);
            game.PressAt(FirstCard());
            game.Settle(0.5);
        });
        screens.Add("warehouse/lifting", game =>
        {
            Open(game);
            var card = FirstCard();
            game.PressAt(card);
            for (var step = 1; step <= 6; step++)
            {
                game.MoveTo(card + new Vector2(10 * step, 40 * step));
            }
        });
        screens.Add("warehouse/handed-over", game =>
        {
            Open(game);
            var card = FirstCard();

            // The drag is drawn for a full-HD window and scaled to the one at hand, so that it ends over the island, not
            // beyond the screen's edge, where it would pan the view out to sea. The first card stands at the row's reading start,
            // so the drag runs towards the middle of the screen from the right in a right-to-left language.
            var scale = new Vector2(TextDirection.IsRightToLeft ? -1 : 1, 1) * Screen.Height / 1080f;
            game.PressAt(card);
            for (var step = 1; step <= 20; step++)
            {
                game.MoveTo(card + (new Vector2(20 * step, 30 * step) * scale));
            }

            game.Settle(0.5);
            for (var step = 1; step <= 10; step++)
            {
                game.MoveTo(card + (new Vector2(400 + (20 * step), 600) * scale));
            }
        });
    }

    /// <summary>Stores two cottages at level 2, one at level 1, a few other houses and a card still to be built.</summary>
    public static void FillWarehouse(GameHarness game)
    {
        var warehouse = game.Game.BuildingWarehouseManager;
        foreach (var (key, level) in (ReadOnlySpan<(string, int)>)[
            ("cottage", 2), ("cottage", 2), ("cottage", 1), ("beach_hut", 1), ("family_house", 3), ("villa", 1), ("bungalow", 2)])
        {
            var building = game.Build(key);
            game.Upgrade(building, level);
            warehouse.AddBuilding(building);
        }

        warehouse.AddBuilding(game.Record("cottage"), BuildingObtainSource.CardPack);
        game.PlayOutLevelUps();
    }

    /// <summary>
    /// Opens the tab named. Asked for no tab, the popup opens at the one the player last left it on, which an earlier state in the
    /// same city may have chosen.
    /// </summary>
    private static void Open(GameHarness game, BuildingType tab = BuildingType.Residential)
    {
        FillWarehouse(game);
        game.Show(new BuildingWarehousePopupRequest(tab));
    }

    private static BuildingWarehousePopup Popup() =>
        Widgets.FindAll(nameof(BuildingWarehousePopup)).First().Get<BuildingWarehousePopup>()!;

    private static Vector2 FirstCard() =>
        Widgets.FindAll(nameof(BuildingWarehouseItemView)).First(card => card.ActiveInHierarchy).ScreenPoint();
}
