using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class TileIconTests
{
    // The opening of a finished upgrade plays on after its tap; the icon of an upgrade done straight after it waits for it to end
    // rather than stand over it, and comes as well to a view that was out of the scene while it waited.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_upgrades_opening_icon_waits_for_the_last_one_to_finish_opening(bool leaveTheScene)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        game.LookAt(house.Area.Index);
        game.Settle();
        var view = game.ViewOf<BuildingView>(house);
        var icons = view.Owner.Get<GridTileIconManager>()!;
        house.StartUpgrade(instant: true, Currency.GoldCurrency(0));
        game.Settle(1);
        Assert.True(icons.IsShowingIcon(GridTileIconType.UpgradeOpening));

        view.OnPressed();
        game.Step();
        house.StartUpgrade(instant: true, Currency.GoldCurrency(0));
        Assert.Equal(UpgradeState.WaitingForUpgradeFinish, house.UpgradeState);
        if (leaveTheScene)
        {
            game.Step();
            view.Owner.SetActive(false);
            game.Settle(2);
            view.Owner.SetActive(true);
        }

        var mostShown = 0;
        game.RunUntil(
            () =>
            {
                mostShown = Math.Max(mostShown, Opening().Count(icon => icon.Owner.ActiveInHierarchy));
                return icons.IsShowingIcon(GridTileIconType.UpgradeOpening) && Opening().Count == 1;
            },
            limitSeconds: 3);
        Assert.Equal(1, mostShown);

        var level = house.CurrentLevel;
        view.OnPressed();
        game.Settle(3);
        Assert.Equal((UpgradeState.Idle, level + 1), (house.UpgradeState, house.CurrentLevel));
        Assert.Empty(game.Errors);

        List<UpgradeOpeningGridTileIcon> Opening() =>
            view.Owner.Get<OverlayLink>()!.OverlayParent.Owner.GetAllInChildren<UpgradeOpeningGridTileIcon>();
    }

    // The places of a shop or home open after it becomes a working building, and grow after its upgrade ends; where nobody
    // comes to fill them, as in a city with no one free, the warning must not wait for someone to move in.
    [Fact]
    public void A_shop_or_home_warns_of_its_empty_places_as_soon_as_it_opens_or_an_upgrade_adds_some()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        game.DismissPopups();
        var shop = (CommercialBuilding)game.Build("bakery");
        var home = (ResidentialBuilding)game.Build("cottage");
        bool Warns(Building building, GridTileIconType type) => game.ViewOf<BuildingView>(building).Owner.Get<GridTileIconManager>()!.IsShowingIcon(type);
        Assert.Equal((0, true), (shop.Employees, Warns(shop, GridTileIconType.NotEnoughEmployees)));
        Assert.Equal((0, true), (home.People, Warns(home, GridTileIconType.NotEnoughCitizens)));

        game.RunUntil(() => shop.Employees == shop.MaxEmployees, limitSeconds: 120);
        Assert.False(Warns(shop, GridTileIconType.NotEnoughEmployees));
        var jobs = shop.MaxEmployees;
        game.Upgrade(shop, shop.CurrentLevel + 1);
        Assert.True(shop.MaxEmployees > jobs);
        Assert.True(Warns(shop, GridTileIconType.NotEnoughEmployees), "The new jobs are empty.");
    }

    [Fact]
    public void Only_the_icon_of_the_highest_priority_shows_and_the_next_one_takes_its_place()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        var view = game.ViewOf<BuildingView>(house);
        var icons = view.Owner.Get<GridTileIconManager>()!;
        game.Focus(game.FirstIsland());
        game.LookAt(house.Area.Index);

        var low = icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.Activate);
        var high = icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.ExpansionBalloon);
        game.Settle();
        Assert.Equal((false, true), (low.IsVisible, high.IsVisible));
        Assert.True(icons.IsShowingIcon(GridTileIconType.Activate), "A covered icon is still there.");
        Assert.Equal(high, icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.ExpansionBalloon));

        icons.RemoveIcon(GridTileIconType.ExpansionBalloon);
        game.Settle();
        Assert.True(low.IsVisible);
        Assert.True(high.IsDestroyed);

        // Many changes of visibility within the delay end in the last one.
        for (var i = 0; i < 10; i++)
        {
            icons.SetVisible(i % 2 == 0);
        }

        game.Settle();
        Assert.False(low.IsVisible);

        // A refresh that was pending when the view went away is not lost.
        icons.SetVisible(true);
        view.Owner.SetActive(false);
        view.Owner.SetActive(true);
        game.Settle();
        Assert.True(low.IsVisible);
    }

    [Fact]
    public void A_full_island_shows_at_most_one_icon_over_each_building_and_a_steady_frame_makes_little_garbage()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildFullCity();
        game.Focus(island);
        game.DismissPopups();
        game.Settle(3);
        var shown = Scenes.FindAll<GridTileIcon>().Where(icon => icon.IsVisible).ToList();
        Assert.NotEmpty(shown);
        var crowded = shown.GroupBy(icon => icon.Transform.Parent).Where(group => group.Count() > 1).Select(group => group.Key!.Owner.Name);
        Assert.Empty(crowded);

        // A steady frame, weather and all, makes little garbage.
        game.Step(900);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;
        Assert.InRange(perFrame, 0, 16_000);

        // People keep moving in and out, and each move shows a pling and changes the HUD's totals, all without garbage to speak
        // of. Only what comes every few seconds, a landmark's pulse or an upload of the analytics, makes more, in a frame now
        // and then.
        var frames = new long[300];
        for (var i = 0; i < frames.Length; i++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            frames[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(frames);
        Assert.InRange(frames[frames.Length / 2], 0, 256);
        Assert.InRange(frames[^10], 0, 1024);
    }

    // The home's exchange recipes of the event unlock at levels 2, 3 and 5 here.
    [Fact]
    public void A_pedestal_offers_the_best_recipe_reached_or_else_the_first_to_come_only_while_switched_on_during_an_exchange_event()
    {
        using var game = new GameHarness { Balance = "refineSilver.buildingUnlockLevel = 2" };
        game.EnterCity();
        var (first, third) = (game.Build("cottage"), game.Build("cottage"));
        game.Upgrade(third, 3);
        game.DismissPopups();
        CurrencyConversionView.TogglePedestalIcons(true);
        try
        {
            Assert.Empty(Pedestals());

            var now = AntiCheatDateTime.UtcNow;
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(
                EventType.CurrencyConversion,
                new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(
                    new("exchange_test", ""), new EventSchedule(now.AddMinutes(-1), now.AddDays(1), PreStartDate: now.AddMinutes(-2)), "", ""));
            game.AwaitServices();
            game.DismissPopups();
            Assert.Equal([(CurrencyType.SilverNugget, true), (CurrencyType.GoldNugget, false)], Pedestals());

            // The level the upgrade reaches is looked at as it ends.
            first.FinishNextUpgrade();
            game.DismissPopups();
            Assert.Equal([(CurrencyType.SilverNugget, false), (CurrencyType.GoldNugget, false)], Pedestals());

            CurrencyConversionView.TogglePedestalIcons(false);
            Assert.Empty(Pedestals());
        }
        finally
        {
            CurrencyConversionView.TogglePedestalIcons(false);
        }

        // What the pedestal over each home shows, and whether it is locked.
        List<(CurrencyType, bool)> Pedestals() =>
        [
            .. new[] { first, third }
                .Select(home => game.ViewOf<BuildingView>(home).Owner.Get<GridTileIconManager>()!)
                .Where(icons => icons.IsShowingIcon(GridTileIconType.CurrencyPedestal))
                .Select(icons => Shown(icons.SetIcon<CurrencyPedestalGridTileIcon>(GridTileIconType.CurrencyPedestal))),
        ];

        static (CurrencyType, bool) Shown(CurrencyPedestalGridTileIcon pedestal)
        {
            var images = pedestal.Owner.GetAllInChildren<Image>();
            var material = Enum.GetValues<CurrencyType>().Single(type => type.IsForgeMaterialCurrency()
                && images.Any(image => image.Sprite == CurrencySpriteAssetCollection.GetCurrencySprite(new Currency(type.ToCurrencyString(), 1))));
            var lockIcon = images.Single(image => image.Sprite?.Name.EndsWith("lock", StringComparison.Ordinal) == true);
            return (material, lockIcon.Owner.ActiveSelf);
        }
    }
}
