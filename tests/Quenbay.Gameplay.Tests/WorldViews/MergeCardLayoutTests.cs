using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class MergeCardLayoutTests
{
    // The card over a building dragged onto its twin is large enough to read, so near the top of the view it must come down to stay
    // whole; the further the twin sits towards the top, the more it has to give.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 3)]
    [InlineData(960, 600, 3)]
    [InlineData(1920, 1080, 5)]
    public void The_merge_card_stays_whole_on_the_screen_over_a_twin_near_the_top(int width, int height, int cellsBelow)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("placement/merge", game);
        var overlay = Scenes.Find<MergeInfoOverlay>()!;
        var twin = overlay.Overlappedbuilding!.Area.Index;
        game.LookAt(new GridIndex(twin.U + cellsBelow, twin.V + cellsBelow), 420);
        game.Settle();

        var card = (RectTransform)overlay.Owner.GetAllInChildren<Canvas>().First()!.Transform;
        var drawn = card.ScreenRect;
        Assert.True(drawn.Width > width / 5f, $"The card is {drawn.Width} pixels wide, too small to read");
        Assert.True(drawn.Min.Y >= 0 && drawn.Max.Y <= height, $"The card at {drawn} leaves the {width}x{height} screen");
    }
}
