using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>A lesson's rim and hand mark their target without hiding what stands round it, at every window shape.</summary>
public sealed class LessonRimLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 600), (1024, 768), (1280, 720), (1920, 1080)];

    // The gold button of the buy-land popup sits between the cash button with its price, the time the cash way takes, and the hint.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void The_rim_and_hand_on_the_gold_button_leave_its_neighbours_readable(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/expansion/buy", game);
        var popup = Scenes.Find<BuyExpansionPopup>()!;
        // The rest of the column of prices round the ring: the description, the cash button with its price, the time, the hint.
        var ring = popup.BuyWithGoldMaskTransform.Parent!;
        var neighbours = ring.Parent!.Children.Where(child => child != ring && child.Owner.ActiveInHierarchy).Cast<RectTransform>().ToList();
        Assert.True(neighbours.Count >= 3, $"only {neighbours.Count} stand beside the gold button");
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var tools = game.Tutorials();
            var rim = tools.Mask.Rim.ScreenRect;
            var hand = tools.Pointer.HandScreenRect;
            var at = $"At {width}x{height}";
            Assert.True(popup.BuyWithGoldMaskTransform.ScreenRect.Contains(tools.Pointer.FingertipScreenPoint), $"{at} the fingertip misses the button");
            foreach (var neighbour in neighbours.Select(rect => rect.ScreenRect))
            {
                Assert.False(rim.Overlaps(neighbour), $"{at} the rim {rim} covers {neighbour}");
                Assert.False(hand.Overlaps(neighbour), $"{at} the hand {hand} covers {neighbour}");
            }
        }
    }

    // On a pack's page the first card-pack lesson rings the buy buttons: the pack with its count and the title of its chapter stand
    // just above them.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_rim_and_hand_on_a_pack_s_buy_buttons_leave_the_pack_and_its_chapter_readable(string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show("tutorials/pack-info", game);
        var (pack, chapter) = Scenes.Find<CardPackInfoPopup>()!.PackAndChapter;
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var tools = game.Tutorials();
            var (rim, hand) = (tools.Mask.Rim.ScreenRect, tools.Pointer.HandScreenRect);
            var at = $"At {width}x{height}";
            Assert.False(rim.Overlaps(chapter.ScreenRect), $"{at} the rim {rim} covers the chapter {chapter.ScreenRect}");
            Assert.False(hand.Overlaps(chapter.ScreenRect), $"{at} the hand {hand} covers the chapter {chapter.ScreenRect}");
            Assert.False(hand.Overlaps(pack.ScreenRect), $"{at} the hand {hand} covers the pack {pack.ScreenRect}");
        }
    }

    // The lessons that ring a button of the heads-up display: the shop, the albums, the roads and the story sit in rows of buttons a
    // small gap apart, and the rim stays in the gap rather than lie over the picture and the label of the button beside it.
    [Theory]
    [InlineData("tutorials/open-shop", "German")]
    [InlineData("tutorials/open-albums", "German")]
    [InlineData("tutorials/roads", "German")]
    [InlineData("tutorials/story-open", "German")]
    [InlineData("tutorials/open-shop", "Arabic")]
    [InlineData("tutorials/roads", "Arabic")]
    [InlineData("tutorials/story-open", "Arabic")]
    public void The_rim_on_a_button_of_the_hud_leaves_the_buttons_beside_it_clear(string step, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(step, game);
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var (opening, rim) = (game.Tutorials().Mask.Opening.ScreenRect, game.Tutorials().Mask.Rim.ScreenRect);
            var buttons = Scenes.FindAll<HUDRegion>().Select(Drawn).Where(button => button.Width > 0 && !button.Overlaps(opening)).ToList();
            Assert.NotEmpty(buttons);
            // Where a badge widens the opening up to the next button, or onto it, the rim's thinnest line may go that much further.
            var line = 4 * Math.Min(width / 1920f, height / 1080f);
            foreach (var button in buttons.Where(rim.Overlaps))
            {
                var beyond = Depth(rim, button) - Depth(opening, button);
                Assert.True(beyond <= line + 0.5f, $"At {width}x{height} the rim {rim} lies {beyond} further into the button {button} than {opening}");
            }

            // However narrow the gap, the rim still shows all round the opening.
            Assert.True(rim.X < opening.X && rim.XMax > opening.XMax && rim.Y < opening.Y && rim.YMax > opening.YMax, $"At {width}x{height} the rim {rim} round {opening}");
        }
    }

    // What a button of the heads-up display covers: its own rectangle, and the badge that stands out of its corner when it shows.
    private static Rect Drawn(HUDRegion region) => region.Owner.GetAllInChildren<BadgeView>()
        .Where(badge => badge.Owner.ActiveInHierarchy)
        .Select(badge => ((RectTransform)badge.Transform).ScreenRect)
        .Aggregate(((RectTransform)region.Transform).ScreenRect, (drawn, badge) => drawn.Union(badge));

    // How far one rectangle reaches into another, on the side where it reaches least.
    private static float Depth(Rect rect, Rect into) => !rect.Overlaps(into) ? 0
        : Math.Min(Math.Min(rect.XMax - into.X, into.XMax - rect.X), Math.Min(rect.YMax - into.Y, into.YMax - rect.Y));

    // Between the shade and the hole the rim runs unbroken: no line of shade shows round the hole's edge, at any size, on a target
    // with a badge that widens the opening on one side or on one without.
    [Theory]
    [InlineData("tutorials/expansion/buy")]
    [InlineData("tutorials/open-collection")]
    [InlineData("tutorials/open-shop")]
    public void The_rim_meets_the_hole_s_edge_all_round(string step)
    {
        using var game = new GameHarness();
        ScreenBook.All.Show(step, game);
        var rimColour = Palette.Sunlight;
        foreach (var (width, height) in Sizes)
        {
            Screen.Resize(width, height);
            game.Settle(1);
            var tools = game.Tutorials();
            var (opening, hand) = (tools.Mask.Opening.ScreenRect, tools.Pointer.HandScreenRect.Inflate(2));
            using var picture = game.TakePicture();
            var sides = new (string Side, Vector2 Outside)[]
            {
                ("left", new Vector2(MathF.Floor(opening.X) - 0.5f, opening.Center.Y)),
                ("right", new Vector2(MathF.Ceiling(opening.XMax) + 0.5f, opening.Center.Y)),
                ("bottom", new Vector2(opening.Center.X, MathF.Floor(opening.Y) - 0.5f)),
                ("top", new Vector2(opening.Center.X, MathF.Ceiling(opening.YMax) + 0.5f)),
            };
            foreach (var (side, outside) in sides.Where(side => !hand.Contains(side.Outside) && side.Outside.X > 0 && side.Outside.Y > 0))
            {
                var pixel = picture.GetPixel((int)outside.X, height - 1 - (int)outside.Y);
                var off = Math.Max(Math.Abs(pixel.Red - (rimColour.R * 255)), Math.Max(Math.Abs(pixel.Green - (rimColour.G * 255)), Math.Abs(pixel.Blue - (rimColour.B * 255))));
                Assert.True(off < 24, $"At {width}x{height} the {side} edge of the hole {opening} shows {pixel} beside it, not the rim");
            }
        }
    }
}
