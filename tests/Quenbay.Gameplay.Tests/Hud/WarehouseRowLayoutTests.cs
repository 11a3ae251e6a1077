using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Text;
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

    public static TheoryData<string, int, int> HeaderMixes()
    {
        var mixes = new TheoryData<string, int, int>();
        foreach (var language in (string[])["English", "German", "Arabic", "Persian"])
        {
            foreach (var (width, height) in ((int, int)[])[(960, 540), (1024, 768), (992, 744), (1366, 768)])
            {
                mixes.Add(language, width, height);
            }
        }

        return mixes;
    }

    // The sheet's header holds the title and the five tabs. On a narrow window, as 4:3, they took one line between them and
    // shrank, the title to a third of its size and the tab names to half; the tabs now go on in a line of their own there.
    // Either way the title keeps nearly its size, each tab name most of its own, and every one of them stands on the screen.
    [Theory]
    [MemberData(nameof(HeaderMixes))]
    public void The_header_keeps_its_title_and_tab_names_readable_on_the_screen(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.Show(new BuildingWarehousePopupRequest());
        game.Settle();

        var keys = new Dictionary<string, float>
        {
            ["warehouse_title"] = 0.9f,
            ["shop_residential"] = 0.8f,
            ["shop_commercial"] = 0.8f,
            ["shop_community"] = 0.8f,
            ["shop_decorations"] = 0.8f,
            ["shop_landmarks"] = 0.8f,
        };
        var popup = Scenes.Find<BuildingWarehousePopup>()!;
        var texts = popup.Owner.GetAllInChildren<VorrText>().Where(text => text.IsActiveAndEnabled && text.LocalizedTextKey is { } key && keys.ContainsKey(key)).ToList();
        Assert.Equal(keys.Keys.Order(), texts.Select(text => text.LocalizedTextKey!).Order());
        foreach (var text in texts)
        {
            text.UpdateMesh();
            var asked = MathF.Min(text.PointSize, text.MaxPointSize);
            Assert.True(text.ShownSize >= asked * keys[text.LocalizedTextKey!], $"'{text.Text}' shows at {text.ShownSize:0.0} of {asked:0}");
            var box = ((RectTransform)text.Transform).ScreenRect;
            Assert.True(box.X >= -0.5f && box.XMax <= width + 0.5f, $"'{text.Text}' at {box} runs past the screen's side");
        }

        Assert.Empty(game.Errors);
    }
}
