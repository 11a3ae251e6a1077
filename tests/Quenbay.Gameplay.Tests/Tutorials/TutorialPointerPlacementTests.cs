using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Views.Chests;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.Views.Hud.Logo;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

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

    // A paid chest opens with the keys' button under its price and beside its contents button: the hand points at it from the
    // side, in either reading direction, and leaves the price and the contents button clear, on a 4:3 window too.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void On_a_paid_chest_the_hand_leaves_its_price_readable_at_any_window_size(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/paid-chest/open", game);
        var pointer = game.Tutorials().Pointer;
        var chest = Scenes.FindAll<RegularTreasureChestShopItemView>().Single(item => item.TreasureChestType == TreasureChestType.Gold);
        VorrButton Named(string name) => chest.Owner.GetAllInChildren<VorrButton>().Single(button => button.Owner.Name == name);

        // The hand's square is wider than its picture across the finger: the price's words, not its button, are what must read.
        var price = Named("BuyChest").Owner.GetAllInChildren<VorrText>().Single(text => text.Text is { Length: > 0 }).RectTransform;
        var contents = (RectTransform)Named("ChestContents").Transform;
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (960, 600), (1920, 1080) })
        {
            Screen.Resize(width, height);
            game.Settle(0.5);
            Assert.True(pointer.IsShown, $"at {width}x{height}");
            var keys = pointer.TargetScreenRect;
            Assert.True(keys.Contains(pointer.FingertipScreenPoint), $"At {width}x{height} the fingertip {pointer.FingertipScreenPoint} misses {keys}");
            Assert.False(
                pointer.HandScreenRect.Overlaps(price.ScreenRect), $"At {width}x{height} the hand {pointer.HandScreenRect} covers the price {price.ScreenRect}");
            Assert.False(
                pointer.HandScreenRect.Overlaps(contents.ScreenRect), $"At {width}x{height} the hand {pointer.HandScreenRect} covers the contents button {contents.ScreenRect}");

            // The whole hand stays in the window.
            var hand = pointer.HandScreenRect;
            Assert.True(
                hand.X >= 0 && hand.Y >= 0 && hand.XMax <= width && hand.YMax <= height, $"At {width}x{height} the hand {hand} runs off the window");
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

    // A badge on one corner of the album button or the album tile widens the highlight on that side only, and the rim round it is
    // that much narrower: its outer edge stays about as far from the target as on a target without a badge, so that round the first
    // album it leaves the next album and the episode's name above it clear.
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_highlight_of_a_badged_target_grows_on_the_badge_s_side_and_its_rim_keeps_off_the_neighbours(int width, int height)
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
            var (target, opening, rim) = (mask.TargetScreenRect, mask.Opening.ScreenRect, mask.Rim.ScreenRect);
            var margin = TutorialMask.RingMargin * target.Width / mask.Hole.Rect.Width;

            // The badge stands out of the top right corner: the opening grows there, and only there.
            Assert.True(opening.XMax > target.XMax + 1 && opening.YMax > target.YMax + 1, $"{state}: the opening {opening} leaves the badge of {target} out");
            Assert.True(Math.Abs(opening.X - target.X) < 1 && Math.Abs(opening.Y - target.Y) < 1, $"{state}: the opening {opening} grows on the badge-less sides of {target}");
            Assert.True(
                rim.X >= target.X - margin - 1 && rim.XMax <= target.XMax + margin + 1 && rim.YMax <= target.YMax + margin + 1,
                $"{state}: the rim {rim} stands further than {margin} out of {target}");
        }

        var albums = Scenes.FindAll<AlbumItemView>().Select(album => album.MaskTransform.ScreenRect).OrderBy(album => album.X).ToList();
        var ring = mask.Rim.ScreenRect;
        Assert.False(ring.Overlaps(albums[1]), $"The rim {ring} covers the next album {albums[1]}");
        var name = Scenes.Find<EpisodeItemView>()!.Owner.GetAllInChildren<VorrText>().First(text => text.Text is { Length: > 0 });
        Assert.False(ring.Overlaps(name!.RectTransform.ScreenRect), $"The rim {ring} covers the episode's name \"{name.Text}\"");
    }

    // The album the first lesson opens sticks the new cards one after the other, then the hand points at the lesson's building: the
    // pages glide from card to card and on to that one, never leaping from one frame to the next.
    [Fact]
    public void The_album_of_the_first_lesson_glides_to_the_card_the_hand_points_at()
    {
        Screen.Resize(1280, 720);
        _game.PlaysTutorials = true;
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OpenCollection });
        _game.Settle(1);
        _game.Click(_game.Tutorials().Mask.TargetScreenRect.Center);
        var pointer = _game.Tutorials().Pointer;
        Vector2? last = null;
        for (var frame = 0; frame < 600 && !(pointer.IsShown && last is not null); frame++)
        {
            _game.Step();
            if (Scenes.Find<BuildingCollectionPopup>() is not { IsOpen: true } popup)
            {
                continue;
            }

            var at = popup.Owner.GetAllInChildren<BuildingCollectionRecyclerScrollRect>().Single().NormalizedPosition;
            Assert.True(last is null || Vector2.Distance(at, last.Value) < 0.15f, $"At frame {frame} the album leapt from {last} to {at}");
            last = at;
        }

        Assert.True(pointer.IsShown, "The hand never pointed at the card");
        var card = pointer.TargetScreenRect;
        var viewport = Scenes.Find<BuildingCollectionPopup>()!.Owner.GetAllInChildren<BuildingCollectionRecyclerScrollRect>().Single().Viewport.ScreenRect;
        Assert.True(viewport.Contains(card.Center), $"The hand points at {card}, outside the album's pages {viewport}");
    }
}
