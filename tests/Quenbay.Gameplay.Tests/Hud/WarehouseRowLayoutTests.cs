using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Views.Hud.Warehouse;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class WarehouseRowLayoutTests
{
    // The row of stored buildings reads as the language does. Its first card, the rarest building, stands whole at the row's
    // reading start, the second follows it towards the other end, and the row scrolls from there; in a right-to-left language
    // its start is the right end. Before, that row always started at the left, so that an Arabic player saw the end of the
    // row first and its first card cut off by the right edge.
    [Theory]
    [InlineData("English", 1024, 768)]
    [InlineData("Arabic", 960, 540)]
    [InlineData("Persian", 1920, 1080)]
    public void The_first_stored_building_stands_whole_at_the_row_s_reading_start(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        WarehouseScreens.FillWarehouse(game);
        foreach (var key in (string[])["apartments", "town_houses", "seaview_manor"])
        {
            game.Game.BuildingWarehouseManager.AddBuilding(game.Build(key));
        }

        game.PlayOutLevelUps();
        game.Show(new BuildingWarehousePopupRequest());
        var content = Scenes.Find<BuildingWarehousePopup>()!.Contents[0];
        var groups = content.Filter!.FilteredAndGroupedBuildings;
        var row = content.RecyclerScrollRect;
        var viewport = row.Viewport.ScreenRect;
        var cards = Scenes.FindAll<BuildingWarehouseItemView>().Where(view => view.Owner.ActiveInHierarchy).ToList();
        Rect CardOf(int index) => ((RectTransform)cards.Single(view => view.BuildingWarehouseSlot == groups[index].GetStoredBuilding()).Transform).ScreenRect;

        Assert.True(row.Content.ScreenRect.Width > viewport.Width, $"the row {row.Content.ScreenRect} must be longer than its window {viewport}");
        var (first, second) = (CardOf(0), CardOf(1));
        Assert.True(first.X >= viewport.X - 0.5f && first.XMax <= viewport.XMax + 0.5f, $"the first card {first} is cut by the row's window {viewport}");
        var rtl = language != "English";
        Assert.True(rtl ? second.XMax <= first.X : second.X >= first.XMax, $"the second card {second} stands before the first {first}");
        var margin = rtl ? viewport.XMax - first.XMax : first.X - viewport.X;
        Assert.InRange(margin, 0, first.Width / 2);
        Assert.Empty(game.Errors);
    }
}
