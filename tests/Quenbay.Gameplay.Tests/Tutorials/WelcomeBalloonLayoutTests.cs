using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

public sealed class WelcomeBalloonLayoutTests
{
    // The welcome over the world map, its close button included, leaves readable the levels that open the islands around it.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 960, 600)]
    [InlineData("Arabic", 960, 600)]
    [InlineData("English", 1920, 1080)]
    public void The_welcome_leaves_the_islands_levels_clear(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("tutorials/welcome", game);
        game.Settle(1);

        var balloon = game.Tutorials().Dialog.TutorialAdvisorView!.DialogBodyText.Transform;
        while (balloon.Owner.Name != "Balloon")
        {
            balloon = balloon.Parent!;
        }

        var drawn = balloon.Owner.GetAllInChildren<Image>(includeInactive: false).Where(image => image.Enabled)
            .Select(image => image.RectTransform.ScreenRect).Aggregate(((RectTransform)balloon).ScreenRect, (all, one) => all.Union(one));
        var levels = game.World().IslandViews
            .Select(view => view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetInChildren<LevelLockedOverlay>())
            .OfType<LevelLockedOverlay>()
            .Where(overlay => overlay.IsVisible)
            .Select(overlay => overlay.Owner.GetAllInChildren<VorrText>().First()!.Transform.Parent)
            .OfType<RectTransform>()
            .Select(capsule => capsule.ScreenRect)
            .ToList();
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.False(level.Overlaps(drawn), $"the welcome {drawn} covers the level {level}"));
    }
}
