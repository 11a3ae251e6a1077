using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ProgressBarLayoutTests
{
    private const float CloseZoom = 420;
    private const float HelmetSize = 92;

    // An upgrade's bar stands at the foot of its building, where the building in front raises its roof and the bubble on it. The
    // bar is drawn over the bubble, so that the bubble's point never runs into the countdown: with the bubble shown or not, the
    // pixels of the bar are the same.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void An_upgrades_bar_reads_whole_over_the_bubble_of_the_building_in_front(int width, int height)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.FirstIsland();
        var back = game.Build("town_houses");
        var corner = back.Area.Index;
        var front = island.Build(game.Record("bungalow"), new GridIndex(corner.U + back.Area.Size.U, corner.V + back.Area.Size.V));
        game.DismissPopups();
        back.StartUpgrade(instant: false, Currency.GoldCurrency(0));
        game.DismissPopups();
        Screen.Resize(width, height);
        game.LookAt(corner, CloseZoom);
        game.Settle(2);

        var bar = Container(back).GetInChildren<ProgressOverlay>()!;
        var barRect = ((RectTransform)bar.Owner.GetInChildren<Slider>()!.Transform).ScreenRect.Inflate(-4);
        var bubble = Assert.Single(Container(front).GetAllInChildren<GridTileIcon>(includeInactive: false), icon => icon.Owner.ActiveInHierarchy);
        var overlap = Intersection(barRect, Drawn(bubble.Owner));
        Assert.True(overlap.Width > 2 && overlap.Height > 2, $"At {width}x{height} the bubble {Drawn(bubble.Owner)} does not reach the bar {barRect}");

        // Away from the turn of a second, so that the countdown reads the same in both pictures.
        var process = back.UpgradeUpspeedableProcess!;
        game.RunUntil(() => process.RemainingTimeSeconds % 1 is > 0.3 and < 0.7);
        var hide = Container(front).Add(new CanvasGroup { Alpha = 0 });
        game.Step();
        using var without = game.TakePicture();
        hide.Alpha = 1;
        game.Step();
        using var with = game.TakePicture();

        var (changed, all) = (0, 0);
        for (var x = (int)MathF.Ceiling(overlap.X); x < (int)overlap.XMax; x++)
        {
            for (var y = (int)MathF.Ceiling(overlap.Y); y < (int)overlap.YMax; y++)
            {
                var (one, other) = (without.GetPixel(x, height - 1 - y), with.GetPixel(x, height - 1 - y));
                var off = Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));
                (changed, all) = (changed + (off > 48 ? 1 : 0), all + 1);
            }
        }

        Assert.True(changed <= all / 50, $"At {width}x{height} the bubble shows over {changed} of the bar's {all} pixels in {overlap}");

        SceneObject Container(Building building) => game.ViewOf<BuildingView>(building).Owner.Get<OverlayLink>()!.OverlayParent.Owner;
    }

    // A bar grows along the reading line, with its helmet at the end it fills from and the countdown beside the helmet: on the left
    // in a left-to-right language and on the right in a right-to-left one, whose bars fill from the right.
    [Theory]
    [InlineData("English")]
    [InlineData("Persian")]
    public void An_upgrades_helmet_leads_its_bar_from_the_end_it_fills_from(string language)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        var building = game.Build("town_houses");
        game.DismissPopups();
        building.StartUpgrade(instant: false, Currency.GoldCurrency(0));
        game.DismissPopups();
        Screen.Resize(1280, 800);
        game.LookAt(building.Area.Index, CloseZoom);
        game.Settle(2);

        var bar = game.ViewOf<BuildingView>(building).Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetInChildren<ProgressOverlay>()!;
        var slider = bar.Owner.GetInChildren<Slider>()!;
        var barRect = ((RectTransform)slider.Transform).ScreenRect;
        var fromRight = slider.Fill!.FillMethod == FillMethod.RightToLeft;
        Assert.Equal(language == "Persian", fromRight);
        var helmet = ((RectTransform)Assert.Single(
            bar.Owner.GetAllInChildren<Image>(includeInactive: false), image => image.Transform is RectTransform { Rect.Width: HelmetSize }).Transform).ScreenRect;
        var timer = ((RectTransform)bar.Owner.GetInChildren<VorrText>()!.Transform).ScreenRect;
        Assert.True(
            fromRight ? helmet.Center.X > barRect.Center.X : helmet.Center.X < barRect.Center.X,
            $"In {language} the helmet at {helmet} stands away from the end its bar {barRect} fills from");
        Assert.True(
            fromRight ? timer.XMax <= helmet.Center.X : timer.X >= helmet.Center.X,
            $"In {language} the countdown's room {timer} runs under the helmet at {helmet}");
    }

    private static Rect Drawn(SceneObject owner) => owner.GetAllInChildren<Graphic>(includeInactive: false)
        .Where(graphic => graphic.Owner.ActiveInHierarchy && graphic.Transform is RectTransform { Rect.Width: > 0 })
        .Select(graphic => ((RectTransform)graphic.Transform).ScreenRect)
        .Aggregate((all, one) => all.Union(one));

    private static Rect Intersection(Rect one, Rect other) =>
        Rect.FromMinMax(Vector2.Max(one.Min, other.Min), Vector2.Max(Vector2.Max(one.Min, other.Min), Vector2.Min(one.Max, other.Max)));
}
