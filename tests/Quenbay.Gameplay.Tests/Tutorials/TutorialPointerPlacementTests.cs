using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Views.Hud.Logo;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>The pointing hand touches the button it points at without covering the button's label.</summary>
public sealed class TutorialPointerPlacementTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void On_the_shop_button_and_a_chest_button_the_fingertip_rests_inside_the_top_edge_and_the_balloon_leaves_the_tabs_at_any_window_size()
    {
        _game.UnseenTutorials = [TutorialType.FreeTreasureChest];
        _game.EnterCity();
        _game.WaitForFreeChest();
        var pointer = _game.Tutorials().Pointer;
        foreach (var state in new[] { TreasureChestTutorialState.Intro, TreasureChestTutorialState.OpenChest })
        {
            _game.FollowTutorialTo(state, _game.ConfirmKeys());
            foreach (var (width, height) in new[] { (960, 600), (1280, 720), (1920, 1080) })
            {
                Screen.Resize(width, height);
                _game.Settle(0.5);
                Assert.True(pointer.IsShown, $"{state} at {width}x{height}");
                var button = pointer.TargetScreenRect;
                var tip = pointer.FingertipScreenPoint;
                Assert.True(button.Contains(tip), $"{state} at {width}x{height}: the fingertip {tip} misses {button}");

                // The label sits in the button's middle: the hand, above the fingertip, stays clear of its upper half.
                Assert.True(tip.Y >= button.Y + button.Height * 0.75f, $"{state} at {width}x{height}: the fingertip {tip} covers the label of {button}");

                // The advisor's balloon over the chests leaves the shop's tabs readable.
                if (state == TreasureChestTutorialState.OpenChest)
                {
                    var shop = Scenes.Find<Gameplay.Features.Shop.Views.ShopPopup>()!;
                    var tabs = shop.GetTutorialTabTarget(Gameplay.Features.Shop.ShopMenuTabs.Gold).ScreenRect
                        .Union(shop.GetTutorialTabTarget(Gameplay.Features.Shop.ShopMenuTabs.Chests).ScreenRect);
                    var said = _game.BalloonRect();
                    Assert.False(said.Overlaps(tabs), $"At {width}x{height} the balloon {said} covers the shop's tabs {tabs}");
                }
            }
        }
    }

    // The camera cannot always bring the first home to the middle of the screen, where the step's balloon expects it, so the
    // balloon steps out of the hand's way; and the small advisor of a narrow screen stands beside the island's name, not on it.
    [Fact]
    public void The_balloon_keeps_clear_of_the_hand_and_the_small_advisor_of_the_island_s_name_at_any_window_size()
    {
        _game.PlaysTutorials = true;
        _game.EnterWorldMap();
        var tools = _game.Tutorials();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OutroText });
        foreach (var (width, height) in new[] { (960, 600), (1280, 800), (1024, 768) })
        {
            Screen.Resize(width, height);
            _game.Settle(0.5);
            var figure = ((RectTransform)tools.Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;

            // The figure fills the middle of her square picture.
            var body = figure with { X = figure.X + figure.Width * 0.2f, Width = figure.Width * 0.6f };
            var name = ((RectTransform)Scenes.Find<HUDGameLogo>()!.Transform).ScreenRect;
            Assert.False(body.Overlaps(name), $"At {width}x{height} the advisor {body} stands on the island's name {name}");
        }

        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is FinishConstructionTutorial { State: FinishConstructionTutorial.TutorialState.TapBuilding });
        foreach (var (width, height) in new[] { (960, 600), (1280, 720), (1280, 800), (1024, 768), (1920, 1080) })
        {
            Screen.Resize(width, height);
            _game.Settle(1);
            Assert.True(tools.Pointer.IsShown, $"at {width}x{height}");
            var balloon = _game.BalloonRect();
            Assert.False(balloon.Overlaps(tools.Pointer.HandScreenRect), $"At {width}x{height} the balloon {balloon} covers the hand {tools.Pointer.HandScreenRect}");
            Assert.False(balloon.Overlaps(tools.Pointer.TargetScreenRect), $"At {width}x{height} the balloon {balloon} covers the house {tools.Pointer.TargetScreenRect}");
        }
    }

    // On the world map the new island can lie in the corner where the advisor stands, on a 4:3 screen most of all: she steps up
    // out of the way, small, rather than stand over what the player is asked to tap.
    [Fact]
    public void The_advisor_does_not_stand_over_the_island_the_hand_points_at()
    {
        _game.UnseenTutorials = [TutorialType.NewIsland];
        _game.EnterCity();
        _game.ReachSecondIsland();
        _game.FollowTutorialTo(NewIslandTutorialState.OpenIsland, _game.ConfirmKeys());
        var tools = _game.Tutorials();
        foreach (var (width, height) in new[] { (1024, 768), (960, 600), (1280, 720), (1920, 1080) })
        {
            Screen.Resize(width, height);
            _game.Settle(1);
            Assert.True(tools.Pointer.IsShown, $"at {width}x{height}");
            var figure = ((RectTransform)tools.Dialog.TutorialAdvisorView!.AdvisorImage.Transform).ScreenRect;
            var body = figure with { X = figure.X + figure.Width * 0.2f, Width = figure.Width * 0.6f, Height = figure.Height * 0.9f };
            var island = tools.Pointer.TargetScreenRect;
            Assert.False(body.Overlaps(island), $"At {width}x{height} the advisor {body} stands over the island {island}");
        }
    }

    // A badge on one corner of the album button or the album tile widens the highlight alike on both sides, and the rim round the
    // first album leaves the episode's name above it readable.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 600)]
    public void The_highlight_stays_centred_on_a_badged_target_and_clear_of_the_episode_s_name(int width, int height)
    {
        Screen.Resize(width, height);
        _game.PlaysTutorials = true;
        _game.EnterWorldMap();
        var mask = _game.Tutorials().Mask;
        foreach (var state in new[] { BuildTutorial.TutorialState.OpenAlbums, BuildTutorial.TutorialState.OpenCollection })
        {
            _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is BuildResidentialTutorial tutorial && tutorial.State == state);
            _game.Settle(1);
            Assert.True(mask.IsShown, $"{state}");
            var (target, opening) = (mask.TargetScreenRect, mask.Opening.ScreenRect);
            Assert.True(opening.Width > target.Width + 1 && opening.Height > target.Height + 1, $"{state}: the opening {opening} leaves the badge of {target} out");
            Assert.True(Vector2.Distance(opening.Center, target.Center) < 1, $"{state}: the opening {opening} is off the centre of {target}");
        }

        var ring = Enumerable.Range(0, mask.Opening.ChildCount).Select(mask.Opening.GetChild).OfType<RectTransform>().Single(child => child.Owner.Name == "Hole").ScreenRect;
        var name = Scenes.Find<EpisodeItemView>()!.Owner.GetAllInChildren<VorrText>().First(text => text.Text is { Length: > 0 });
        Assert.False(ring.Overlaps(name!.RectTransform.ScreenRect), $"The rim {ring} covers the episode's name \"{name.Text}\"");
    }
}
