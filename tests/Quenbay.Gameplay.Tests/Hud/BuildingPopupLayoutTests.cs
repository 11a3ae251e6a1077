using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuildingPopupLayoutTests
{
    // A shop short of staff opens its advice by itself; its tail must sit under the warning icon it explains, at the reading
    // start of the line, not in the line's middle over nothing.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_advice_points_at_the_icon_of_its_line_in_either_reading_direction(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        game.EnterCity();
        Open(game, game.Build("bakery"));

        var tail = Rect(Widgets.FindAll("Tooltip/Tail").Single());
        var line = Widgets.FindAll("Tooltip").Single().Transform.Parent!;
        var icon = Rect(Widgets.FindAll("StatIcon").Single(widget => widget.Transform.IsChildOf(line)));
        Assert.InRange(tail.Center.X, icon.X, icon.XMax);
        Assert.True(tail.YMax <= icon.Center.Y && tail.YMax >= icon.Y - (icon.Height / 2), $"the tail {tail} is not just under the icon {icon}");
    }

    // Without upgrade buttons or exchange offers the window narrows, and a park's one or two lines narrow it further; what it
    // holds must still fit across it, in a long-worded language and on a 4:3 screen.
    [Theory]
    [InlineData("German", "park", false, 0.7f)]
    [InlineData("German", "park", true, 0.7f)]
    [InlineData("German", "cafe", true, 0.85f)]
    [InlineData("Arabic", "cafe", true, 0.85f)]
    public void A_park_s_or_a_preview_s_narrower_window_still_holds_its_texts(string language, string baseKey, bool preview, float widest)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1024, 768);
        game.EnterCity();
        var bakery = game.Build("bakery");
        Open(game, bakery);
        var wide = Rect(Widgets.FindAll("BuildingPopup/Window").Single());
        game.WaitFor<BuildingPopup>().OnCloseClicked();
        game.Settle();

        if (preview)
        {
            game.Show(new BuildingPopupRequest(game.Record(baseKey)));
            game.Settle();
        }
        else
        {
            Open(game, game.Build(baseKey));
        }

        var window = Widgets.FindAll("BuildingPopup/Window").Single();
        var frame = Rect(window);
        Assert.True(frame.Width < wide.Width * widest, $"the window {frame} is hardly narrower than an upgradable shop's {wide}");
        foreach (var text in window.GetAllInChildren<VorrText>(includeInactive: false).Where(text => text.Text != ""))
        {
            var rect = Rect(text.Owner);
            Assert.True(rect.X >= frame.X && rect.XMax <= frame.XMax, $"'{text.Text}' {rect} leaves the window {frame}");
        }
    }

    private static void Open(GameHarness game, Building building)
    {
        game.Settle();
        building.OnPressed();
        game.WaitFor<BuildingPopup>();
        game.Settle();
    }

    private static Rect Rect(SceneObject widget) => ((RectTransform)widget.Transform).ScreenRect;
}
