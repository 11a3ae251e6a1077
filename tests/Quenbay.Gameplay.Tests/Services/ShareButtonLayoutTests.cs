using Quenbay.Engine.UI;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class ShareButtonLayoutTests
{
    // A popup's share button stands beside its main button as a disc of that button's height, centred on the same line, whatever the
    // window's size.
    [Theory]
    [InlineData("rewards/level-up", 1280, 720)]
    [InlineData("rewards/level-up", 960, 600)]
    [InlineData("chests/overview-wooden", 1280, 720)]
    [InlineData("chests/overview-wooden", 960, 600)]
    public void The_share_button_is_as_tall_as_the_button_beside_it(string state, int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle(30);

        // The popup on top is the last one in the tree.
        var share = (RectTransform)Widgets.FindAll("Share").Last(widget => widget.Name == "Share").Transform;
        var neighbour = share.Parent!.Children.OfType<RectTransform>().Single(child => child != share && child.Owner.ActiveSelf).ScreenRect;
        var disc = share.ScreenRect;
        Assert.InRange(disc.Height, neighbour.Height - 1, neighbour.Height + 1);
        Assert.InRange(disc.Width, disc.Height - 0.5f, disc.Height + 0.5f);
        Assert.InRange(disc.Center.Y, neighbour.Center.Y - 1, neighbour.Center.Y + 1);
    }
}
