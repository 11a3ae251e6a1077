using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class SpeedupPopupLayoutTests
{
    // The small picture on the corner of a speed-up's picture hangs over the timer below it. It must stay off the timer's clock,
    // which stands at the timer's right end in a right-to-left language.
    [Theory]
    [InlineData("English", 1366, 768)]
    [InlineData("Persian", 1600, 900)]
    [InlineData("Arabic", 1280, 720)]
    public void The_corner_picture_of_a_speed_up_leaves_the_timer_s_clock_clear(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.DismissPopups();
        var bakery = game.Build("bakery");
        bakery.StartDemolishing();
        bakery.OnPressed();
        game.Settle();

        var picture = Scenes.Find<GenericPopupImage>()!.Owner;
        var corner = picture.Transform.Children
            .Select(child => child.Owner.Get<Image>())
            .OfType<Image>()
            .Where(image => image.Owner.ActiveInHierarchy && image.Sprite is not null)
            .Select(image => image.RectTransform.ScreenRect)
            .MinBy(rect => rect.Width * rect.Height);
        var clock = Scenes.Find<UpspeedableProcessView>()!.Owner.GetAllInChildren<Image>()
            .Single(image => image.Owner.ActiveInHierarchy && image.Sprite?.Name.Contains("clock", StringComparison.Ordinal) == true)
            .RectTransform.ScreenRect;
        Assert.False(corner.Overlaps(clock), $"the corner picture {corner} covers the clock {clock}");
        Assert.Empty(game.Errors);
    }
}
