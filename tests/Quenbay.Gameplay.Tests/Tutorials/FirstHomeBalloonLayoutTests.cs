/*
 * Puts the game into a named tutorial state at a given language and window size, then checks the
 * layout by comparing rectangles in screen space. The building comes from whichever tutorial is
 * active, and its sprite bounds are projected through the island camera. The balloon and the
 * advisor's figure come from the dialog's own transforms. The window is resized and the game
 * settled before any rectangle is read, since all of them depend on both.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

public sealed class FirstHomeBalloonLayoutTests
{
    // The words about the first home, once it is placed, once it is built and once its family has moved in, and about the first
    // shop once it is placed, leave the building in view in the middle of the screen, and the advisor who says them stands beside
    // her balloon rather than small in a far corner.
    [Theory]
    [InlineData("tutorials/build-outro", "English", 1600, 900)]
    [InlineData("tutorials/build-outro", "Arabic", 960, 600)]
    [InlineData("tutorials/shop-outro", "English", 1600, 900)]
    [InlineData("tutorials/shop-outro", "German", 1024, 768)]
    [InlineData("tutorials/builders-done", "English", 960, 600)]
    [InlineData("tutorials/builders-done", "German", 1280, 720)]
    [InlineData("tutorials/first-family", "English", 960, 600)]
    [InlineData("tutorials/first-family", "Arabic", 960, 600)]
    [InlineData("tutorials/first-family", "German", 1024, 768)]
    public void The_words_about_the_first_home_leave_it_in_view_with_the_advisor_beside_them(string state, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle(1);

        // Each kind of tutorial keeps its building in a different property. A state that activates
        // another kind needs an arm here, or the home stays null.
        var home = game.Game.TutorialManager.ActiveTutorial switch
        {
            FinishConstructionTutorial finish => (Building?)finish.Building,
            BuildRoadTutorial road => road.Building,
            BuildTutorial build => build.PlacedBuilding,
            _ => null,
        };
        var renderer = game.World().GetGridObjectView(home)?.SpriteRenderer;
        Assert.NotNull(renderer);
        var camera = game.IslandCamera().CameraToOperate;
        var bounds = renderer.Bounds;
        var (low, high) = (camera.WorldToScreenPoint(new Vector3(bounds.Min, 0)), camera.WorldToScreenPoint(new Vector3(bounds.Max, 0)));
        // Taking the minimum and maximum per axis keeps the rectangle's size positive however the
        // camera maps the two corners.
        var picture = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        // Only the centre must be on screen; the picture's edges may run past it.
        Assert.InRange(picture.Center.X, 0, Screen.Width);
        Assert.InRange(picture.Center.Y, 0, Screen.Height);

        var advisor = game.Tutorials().Dialog.TutorialAdvisorView!;
        var balloon = advisor.DialogBodyText.Transform;
        // The climb from the text relies on an ancestor named "Balloon", so renaming that object
        // breaks the test.
        while (balloon.Owner.Name != "Balloon")
        {
            balloon = balloon.Parent!;
        }

        var speech = ((RectTransform)balloon).ScreenRect;
        Assert.False(speech.Overlaps(picture), $"the balloon {speech} covers the home {picture}");
        var figure = ((RectTransform)advisor.AdvisorImage.Transform).ScreenRect;
        // Trims a fifth off each side and a tenth off the height: a figure 200 wide at X 100
        // becomes 120 wide at X 140.
        var body = figure with { X = figure.X + (figure.Width * 0.2f), Width = figure.Width * 0.6f, Height = figure.Height * 0.9f };
        Assert.False(body.Overlaps(picture), $"the advisor {body} covers the home {picture}");
        Assert.True(body.Height > Screen.Height * 0.3f, $"the advisor {body} stands small");
        // The gap runs from the body's top up to the balloon's lower edge, under 90 in a window
        // 600 high; a negative gap, where they overlap in height, passes.
        Assert.True(speech.Y - body.YMax < Screen.Height * 0.15f, $"the advisor {body} stands far below her balloon {speech}");
    }
}
