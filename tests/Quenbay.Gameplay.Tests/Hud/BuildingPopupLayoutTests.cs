using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Stickers;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuildingPopupLayoutTests
{
    // A shop short of staff, or a shop or a home off the roads, opens its advice by itself. It must find room where it covers no
    // word, chip or button of the popup and not the building's picture, inside the window, with its tail level with the middle of
    // its line and meeting the line past its words, in a long-worded language, from the smallest screen to the largest, on a 4:3
    // screen and in either reading direction.
    [Theory]
    [InlineData("English", 1280, 720, "bakery", true)]
    [InlineData("German", 960, 540, "bakery", false)]
    [InlineData("German", 960, 540, "family_house", false)]
    [InlineData("German", 1366, 768, "bakery", false)]
    [InlineData("German", 1366, 768, "family_house", false)]
    [InlineData("German", 1920, 1080, "family_house", false)]
    [InlineData("German", 1024, 768, "bakery", false)]
    [InlineData("Arabic", 960, 540, "family_house", false)]
    [InlineData("Arabic", 1366, 768, "bakery", false)]
    [InlineData("Arabic", 1920, 1080, "bakery", false)]
    public void The_advice_finds_room_clear_of_every_word_button_and_the_picture(string language, int width, int height, string baseKey, bool road)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        var building = game.Build(baseKey);
        if (road)
        {
            building.LayRoadAlongside();
        }

        game.Upgrade(building, 3);
        Open(game, building);

        var tooltip = Widgets.FindAll("Tooltip").Single(tip => tip.ActiveInHierarchy);
        var advice = Rect(tooltip);
        var tail = Rect(Widgets.FindAll("Tooltip/Tail").Single(part => part.ActiveInHierarchy));
        var stat = Rect(tooltip.Transform.Parent!.Owner);
        Assert.InRange(tail.Center.Y, stat.Y, stat.YMax);
        Assert.True(tail.Center.X > stat.X && tail.Center.X < stat.XMax, $"the tail {tail} does not meet its line {stat}");

        var window = Rect(Widgets.FindAll("BuildingPopup/Window").Single());
        Assert.True(advice.X >= window.X && advice.XMax <= window.XMax && advice.Y >= window.Y && advice.YMax <= window.YMax,
            $"the advice {advice} leaves the window {window}");
        var picture = Rect(Scenes.FindAll<BuildingPopupIconContainer>().Single(icon => icon.Owner.ActiveInHierarchy).Owner);
        Assert.False(advice.Overlaps(picture), $"the advice {advice} covers the picture {picture}");

        var popup = Scenes.FindAll<BuildingPopup>().Single().Owner;
        var words = popup.GetAllInChildren<VorrText>(includeInactive: false).Where(text => text.Text != "" && !text.Transform.IsChildOf(tooltip.Transform)).ToList();
        Assert.Contains(words, text => text.Transform.IsChildOf(tooltip.Transform.Parent!));
        foreach (var text in words)
        {
            text.UpdateMesh();
            Assert.False(advice.Overlaps(text.ScreenMeshRect), $"the advice {advice} covers '{text.Text}' {text.ScreenMeshRect}");
        }

        var buttons = popup.GetAllInChildren<VorrButton>(includeInactive: false).Where(button => !button.Transform.IsChildOf(tooltip.Transform)).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.False(advice.Overlaps(Rect(button.Owner)), $"the advice {advice} covers the button {button.Owner.Name} {Rect(button.Owner)}"));
        var chips = Scenes.FindAll<InfoLine>().Where(line => line.Owner.ActiveInHierarchy).SelectMany(line => line.Chips).ToList();
        Assert.All(chips, chip => Assert.False(advice.Overlaps(chip.ScreenRect), $"the advice {advice} covers the chip {chip.ScreenRect}"));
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

        OpenOrPreview(game, baseKey, preview);

        var window = Widgets.FindAll("BuildingPopup/Window").Single();
        var frame = Rect(window);
        Assert.True(frame.Width < wide.Width * widest, $"the window {frame} is hardly narrower than an upgradable shop's {wide}");
        foreach (var text in window.GetAllInChildren<VorrText>(includeInactive: false).Where(text => text.Text != ""))
        {
            var rect = Rect(text.Owner);
            Assert.True(rect.X >= frame.X && rect.XMax <= frame.XMax, $"'{text.Text}' {rect} leaves the window {frame}");
        }
    }

    // Stats with no column headers over them (a landmark's, a park's, an album card's) are fewer than the picture is tall: they
    // stand level with the middle of the framed picture, leaving no band above them that is missing under them.
    [Theory]
    [InlineData("English", 1280, 720, "lighthouse", false)]
    [InlineData("German", 960, 600, "lighthouse", false)]
    [InlineData("Arabic", 960, 600, "ferris_wheel", false)]
    [InlineData("English", 960, 600, "park", false)]
    [InlineData("German", 1280, 720, "cafe", true)]
    public void Stats_without_headers_stand_level_with_the_middle_of_the_picture(
        string language, int width, int height, string baseKey, bool preview)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        OpenOrPreview(game, baseKey, preview);

        var frame = Scenes.FindAll<BuildingPopupIconContainer>().Single(icon => icon.Owner.ActiveInHierarchy)
            .Owner.GetAllInChildren<FrameGradient>(includeInactive: false).Select(gradient => Rect(gradient.Owner)).First();
        var lines = Scenes.FindAll<InfoLine>().Where(line => line.Owner.ActiveInHierarchy).Select(line => Rect(line.Owner)).ToList();
        Assert.NotEmpty(lines);
        var (top, bottom) = (lines.Min(line => line.Y), lines.Max(line => line.YMax));
        Assert.True(Math.Abs(((top + bottom) / 2) - frame.Center.Y) < 0.03f * frame.Height,
            $"the stats from {top} to {bottom} are not level with the middle of the picture {frame}");
        Assert.True(top >= frame.Y - 0.5f && bottom <= frame.YMax + 0.5f, $"the stats from {top} to {bottom} leave the height of the picture {frame}");
    }

    // On sale each upgrade button wears its old price and a badge over its top edge; they must leave the level and the
    // duration above the buttons readable.
    [Fact]
    public void An_upgrade_sale_s_old_prices_and_badges_cover_neither_the_level_nor_the_duration()
    {
        using var game = new GameHarness();
        Screen.Resize(1280, 720);
        game.EnterCity();
        var house = game.Build("family_house");
        game.Upgrade(house, 2);
        game.Game.EventDirector.StartEvent(EventType.UpgradeSale, 3600, new UpgradeSaleEventSpecs(
            "R-1", null, 0.5m, BuildingEventDiscountType.PurchaseAndInstantPrice, UpgradeSaleEventSpecs.UpgradeSaleBuildingType.CashAndGoldAndLandmark));
        Open(game, house);

        var texts = Widgets.FindAll("BuildingPopupActionContainer").Single().GetAllInChildren<VorrText>(includeInactive: false).ToList();
        var header = texts.Single(text => text.Text == "Upgrade to level 3").Transform.Parent!;
        var above = texts.Where(text => text.Transform.IsChildOf(header) && text.Text != "").Select(text => (text.Text, Rect(text.Owner))).ToList();
        var stickers = texts.Where(text => text.Text is "-50%" or "10,500" or "4").Select(text => (text.Text, Rect(text.Transform.Parent!.Owner))).ToList();
        Assert.Equal(2, above.Count);
        Assert.Equal(4, stickers.Count);
        foreach (var (name, sticker) in stickers)
        {
            Assert.All(above, label => Assert.False(sticker.Overlaps(label.Item2), $"'{name}' {sticker} covers '{label.Text}' {label.Item2}"));
        }
    }

    // The round sale badge sits on the top right corner of its button, over the gap to the next one: it must leave the labels of
    // both buttons readable, in a long-worded language and on a 4:3 screen.
    [Theory]
    [InlineData("English", 1600, 900)]
    [InlineData("German", 1024, 768)]
    [InlineData("German", 1600, 900)]
    public void An_upgrade_sale_s_badges_keep_off_the_buttons_labels(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        var house = game.Build("family_house");
        game.Upgrade(house, 2);
        game.Game.EventDirector.StartEvent(EventType.UpgradeSale, 3600, new UpgradeSaleEventSpecs(
            "R-1", null, 0.5m, BuildingEventDiscountType.PurchaseAndInstantPrice, UpgradeSaleEventSpecs.UpgradeSaleBuildingType.CashAndGoldAndLandmark));
        Open(game, house);

        var container = Widgets.FindAll("BuildingPopupActionContainer").Single();
        var texts = container.GetAllInChildren<VorrText>(includeInactive: false).ToList();
        var labels = new[] { "upgrade", "instant" }.Select(key => texts.Single(text => text.Text == Localization.Key(key).Translate())).ToList();
        var badges = texts.Where(text => text.Text.StartsWith('-')).Select(text => Rect(text.Transform.Parent!.Owner)).ToList();
        Assert.Equal(2, badges.Count);
        foreach (var label in labels)
        {
            label.UpdateMesh();
            var ink = label.ScreenMeshRect;
            foreach (var badge in badges)
            {
                // The rosette is round, and its points stay inside the turned square it is laid out in.
                var radius = Math.Min(badge.Width, badge.Height) / 2 * 0.85f;
                var centre = badge.Center;
                var dx = Math.Max(Math.Max(ink.X - centre.X, 0), centre.X - ink.XMax);
                var dy = Math.Max(Math.Max(ink.Y - centre.Y, 0), centre.Y - ink.YMax);
                Assert.True(
                    (dx * dx) + (dy * dy) >= radius * radius,
                    $"the badge at {centre} (radius {radius}) touches '{label.Text}' {ink}");
            }
        }
    }

    // On a card the advice opens by itself beside its line, so that the card's picture and the line it explains stay in view; it
    // must stay on the screen even with the longest advice (more homes than happiness), in a long-worded language, on a 4:3 screen.
    // Beside the lines stand the card packs and the placed buildings: the advice leaves their names, chances, prices and pictures
    // readable, a shop's missing road as much as a home's grumpy citizens, in either reading direction.
    [Theory]
    [InlineData("English", 1280, 720, "bakery", 1)]
    [InlineData("English", 1920, 1080, "bakery", 1)]
    [InlineData("German", 1280, 720, "bakery", 1)]
    [InlineData("German", 1920, 1080, "bakery", 1)]
    [InlineData("German", 1024, 768, "family_house", 5)]
    [InlineData("German", 960, 600, "family_house", 5)]
    [InlineData("German", 1280, 720, "family_house", 5)]
    [InlineData("Arabic", 1280, 720, "bakery", 1)]
    [InlineData("Arabic", 1920, 1080, "bakery", 1)]
    public void The_advice_on_a_placed_buildings_card_opens_beside_its_line_where_it_can_be_read(
        string language, int width, int height, string baseKey, int count)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.Settle();
        var building = game.Build(baseKey);
        for (var more = 1; more < count; more++)
        {
            game.Build(baseKey);
        }

        game.Show(new BuildingStickerPopupRequest(building));
        game.WaitFor<BuildingStickerPopup>();
        game.Settle();

        var tooltip = Assert.Single(Widgets.FindAll("Tooltip"), tip => ((RectTransform)tip.Transform).ScreenRect.Width > 1);
        var advice = ((RectTransform)tooltip.Transform).ScreenRect;
        var line = ((RectTransform)tooltip.Transform.Parent!).ScreenRect;
        Assert.True(advice.X >= 0 && advice.XMax <= Screen.Width && advice.Y >= 0, $"The advice at {advice} leaves the screen.");
        var picture = ((RectTransform)Scenes.FindAll<BuildingPopupIconContainer>().Single(icon => icon.Owner.ActiveInHierarchy).Transform).ScreenRect;
        Assert.True(advice.YMax <= Screen.Height, $"The advice at {advice} leaves the screen.");
        Assert.False(advice.Overlaps(picture), $"The advice at {advice} covers the picture at {picture}.");
        Assert.False(advice.Overlaps(line), $"The advice at {advice} covers its line at {line}.");

        var popup = Scenes.FindAll<BuildingStickerPopup>().Single().Owner;
        var texts = popup.GetAllInChildren<VorrText>(includeInactive: false)
            .Where(text => text.Text != "" && !text.Transform.IsChildOf(tooltip.Transform)).ToList();
        var pack = Scenes.FindAll<BuildingStickerPopupCardPackItem>().Where(item => item.Owner.ActiveInHierarchy).ToList()[0].Transform;
        Assert.Contains(texts, text => text.Transform.IsChildOf(pack));
        Assert.All(texts, text => Assert.False(advice.Overlaps(Rect(text.Owner)), $"The advice at {advice} covers '{text.Text}' at {Rect(text.Owner)}."));
        var placed = Scenes.FindAll<BuildingStickerPopupBuildingCardItem>().Where(item => item.Owner.ActiveInHierarchy).Select(item => Rect(item.Owner)).ToList();
        Assert.Equal(count, placed.Count);
        Assert.All(placed, item => Assert.False(advice.Overlaps(item), $"The advice at {advice} covers the placed building at {item}."));
    }

    // While an exchange runs, its progress and both ways to finish it share the column beside the picture; the picture, the
    // buttons under it and the statistics must keep the places they have in the same shop's window before the exchange, inside
    // its frame, in a long-worded language too.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void A_running_exchange_keeps_the_window_s_contents_inside_its_frame(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        game.EnterCity();
        var bakery = game.Build("bakery");
        game.Upgrade(bakery, 3);
        string[] names = [nameof(BuildingPopupStatsContainer), nameof(BuildingPopupIconContainer), "Move"];
        Open(game, bakery);
        var idle = names.Select(name => Rect(Widgets.FindAll(name).First(part => part.Name == name || name == "Move"))).ToList();
        game.WaitFor<BuildingPopup>().OnCloseClicked();
        game.Settle();

        var shop = (ICurrencyConversionBuilding)bakery;
        var offer = game.Game.CurrencyConversionManager.GetCurrencyConversions(shop.CurrencyConversionType)[CurrencyConversionGroup.General]
            .First(shop.CanStartCurrencyConversion);
        game.SetBalance(offer.Properties.FromCurrency);
        shop.StartCurrencyConversion(offer);
        game.Settle();
        game.Show(new BuildingPopupRequest(bakery));
        game.Settle();

        var frame = Rect(Widgets.FindAll("BuildingPopup/Window").Single());
        var exchange = Rect(Widgets.FindAll(nameof(BuildingPopupExchangeContainer)).Single());
        Assert.True(exchange.X >= frame.X && exchange.XMax <= idle[0].XMax + 0.5f, $"the exchange {exchange} leaves the column of the statistics {idle[0]}");
        for (var i = 0; i < names.Length; i++)
        {
            var rect = Rect(Widgets.FindAll(names[i]).First(part => part.Name == names[i] || names[i] == "Move"));
            Assert.True(Math.Abs(rect.X - idle[i].X) < 0.5f && Math.Abs(rect.XMax - idle[i].XMax) < 0.5f, $"{names[i]} moved from {idle[i]} to {rect}");
        }
    }

    private static void Open(GameHarness game, Building building)
    {
        game.Settle();
        building.OnPressed();
        game.WaitFor<BuildingPopup>();
        game.Settle();
    }

    // A placed building's popup, or its album card's.
    private static void OpenOrPreview(GameHarness game, string baseKey, bool preview)
    {
        if (preview)
        {
            game.Show(new BuildingPopupRequest(game.Record(baseKey)));
            game.Settle();
        }
        else
        {
            Open(game, game.Build(baseKey));
        }
    }

    private static Rect Rect(SceneObject widget) => ((RectTransform)widget.Transform).ScreenRect;
}
