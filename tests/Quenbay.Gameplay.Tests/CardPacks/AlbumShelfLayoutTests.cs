/*
 * Opens the shelf of albums at a small and a large screen size and checks that its episode rows
 * keep within the left and right edges of the scroll viewport.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class AlbumShelfLayoutTests
{
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1920, 1080)]
    public void Every_episode_row_of_the_shelf_lies_inside_the_window_that_scrolls_it(int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("cardpacks/albums", game);

        var viewport = Scenes.FindAll<AlbumsPopup>().Single().Owner.GetAllInChildren<ScrollView>().Single().Viewport.ScreenRect;
        var rows = Scenes.FindAll<EpisodeItemView>().Select(row => ((RectTransform)row.Transform).ScreenRect).ToList();
        Assert.NotEmpty(rows);
        // Only the horizontal edges count, as rows may lie above or below the viewport until
        // scrolled to; half a pixel allows for rounding.
        Assert.All(rows, row => Assert.True(
            row.X >= viewport.X - 0.5f && row.XMax <= viewport.XMax + 0.5f, $"{row} runs out of {viewport}"));
    }
}
