using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class LevelLockedOverlayLayoutTests
{
    // The padlock hangs over the start of the capsule, and the level number at its other end keeps the capsule's padding; a
    // right-to-left language turns the row round, and the padding with it, or the number stands on the capsule's rim.
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void The_level_that_opens_an_island_stands_inside_its_capsule_whichever_way_the_language_reads(string language, bool rightToLeft)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.ShowWorldMap();
        game.Settle(2);

        var overlays = game.World().IslandViews
            .Select(view => view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetInChildren<LevelLockedOverlay>())
            .OfType<LevelLockedOverlay>()
            .Where(overlay => overlay.IsVisible)
            .ToList();
        Assert.NotEmpty(overlays);
        foreach (var overlay in overlays)
        {
            var texts = overlay.Owner.GetAllInChildren<VorrText>().ToList();
            var row = (RectTransform)texts[0].Transform.Parent!;
            var capsule = row.ScreenRect;
            var number = ((RectTransform)texts.Single(text => text.Owner.Name == "Label").Transform).ScreenRect;
            var padlock = ((RectTransform)row.Children[0]).ScreenRect;

            var numberMargin = rightToLeft ? number.X - capsule.X : capsule.XMax - number.XMax;
            Assert.True(numberMargin > 5, $"the number {number} stands {numberMargin} inside the end of its capsule {capsule}");
            var padlockMargin = rightToLeft ? capsule.XMax - padlock.XMax : padlock.X - capsule.X;
            Assert.True(Math.Abs(padlockMargin) < 1, $"the padlock {padlock} is not at the start of its capsule {capsule}");
        }
    }
}
