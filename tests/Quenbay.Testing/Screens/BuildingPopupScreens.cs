/*
 * Registers the building popup's screens, each a recipe that brings a game to one state and stops
 * there. Most go through Open, which builds, upgrades and shows one building; events and
 * neighbours must be in place before that call, because it ends with the popup on show. Previews
 * pass a record instead of a placed building, while the speed-up screens press the building
 * itself. The two reward screens share FinishGoldUpgrade and part only once the reward is up.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Testing.Screens;

/// <summary>The building popup for each kind of building, placed or seen in the album.</summary>
public sealed class BuildingPopupScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("building/shop", game => Open(game, "bakery", level: 3, road: true));
        // Nobody reaches a shop off the roads, so its advice is a road whatever else the city lacks.
        screens.Add("building/shop-no-road", game => Open(game, "bakery", level: 3));
        screens.Add("building/home", game => Open(game, "family_house", level: 2, road: true));
        screens.Add("building/home-no-road", game => Open(game, "family_house", level: 2));
        screens.Add("building/park", game => Open(game, "park", level: 1));
        screens.Add("building/decoration", game => Open(game, "fountain", level: 1));
        screens.Add("building/landmark", game => Open(game, "lighthouse", level: 1));
        screens.Add("building/landmark-boosting", game =>
        {
            // Built first, so that the landmark has a shop and a home to boost when its popup
            // opens.
            game.Build("bakery");
            game.Build("family_house");
            Open(game, "ferris_wheel", level: 2);
        });
        screens.Add("building/landmark-max", game => Open(game, "ferris_wheel", level: 10));
        screens.Add("building/shop-presents", game =>
        {
            game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("gallery_presents", null));
            Open(game, "cinema", level: 3);
        });
        // A running exchange event adds more offers than the row has room for.
        screens.Add("building/shop-exchange-event", game =>
        {
            // The schedule is set around the current time: it began a minute ago and ends in a
            // day, so the event is already due when it is registered.
            var now = AntiCheatDateTime.UtcNow;
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.CurrencyConversion, new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(
                new("gallery_exchange", ""), new EventSchedule(now.AddMinutes(-1), now.AddDays(1), PreStartDate: now.AddMinutes(-2)), "", ""));
            // The waits between registering the organizer and opening the cafe let the event take
            // effect before the popup is requested.
            game.AwaitServices();
            game.Step(5);
            Open(game, "cafe", level: 1, road: true);
        });
        screens.Add("building/home-upgrade-sale", game =>
        {
            game.Game.EventDirector.StartEvent(EventType.UpgradeSale, 3600, new UpgradeSaleEventSpecs(
                "gallery_upgrade_sale", null, 0.5m, BuildingEventDiscountType.PurchaseAndInstantPrice,
                UpgradeSaleEventSpecs.UpgradeSaleBuildingType.CashAndGoldAndLandmark));
            Open(game, "family_house", level: 2);
        });
        screens.Add("building/shop-exchanging", game =>
        {
            // Open is not used here, because the conversion must start on this very building
            // between its upgrade and its popup.
            var bakery = (ICurrencyConversionBuilding)game.Build("bakery");
            game.Upgrade((Building)bakery, 3);
            // Takes the first general offer that the bakery can start. First throws if there is
            // none, so the upgrade comes before the query.
            var offer = game.Game.CurrencyConversionManager.GetCurrencyConversions(bakery.CurrencyConversionType)[CurrencyConversionGroup.General]
                .First(bakery.CanStartCurrencyConversion);
            game.SetBalance(offer.Properties.FromCurrency);
            bakery.StartCurrencyConversion(offer);
            game.Settle();
            game.Show(new BuildingPopupRequest((Building)bakery));
            game.Settle();
        });
        screens.Add("building/merge", game => Open(game, "cottage", level: 5));
        screens.Add("building/preview", game => game.Show(new BuildingPopupRequest(game.Record("cafe"))));
        screens.Add("building/preview-park", game => game.Show(new BuildingPopupRequest(game.Record("park"))));
        screens.Add("building/demolish", game =>
        {
            Open(game, "bakery", level: 1);
            game.Click("demolish");
            game.Settle();
        });
        screens.Add("building/speedup-constructing", game =>
        {
            game.PlaceUnbuilt("bakery").OnPressed();
            game.Settle();
        });
        screens.Add("building/speedup-demolishing", game =>
        {
            // Long enough to be seen under way.
            var building = game.Build("villa");
            // Demolition is started and settled before the press, so that the press meets a
            // building already being demolished.
            building.StartDemolishing();
            game.Settle();
            building.OnPressed();
            game.Settle();
        });

        // An upgrade that pays gold finished: its reward is paid and shown in the reward popup, while the wallets behind it wait.
        screens.Add("building/upgrade-reward", game => FinishGoldUpgrade(game));

        // ...and collected: its coins fly to the wallets, which count them up only now.
        screens.Add("building/upgrade-reward-collected", game =>
        {
            FinishGoldUpgrade(game);
            game.CollectReward();
            game.Step(3);
        });
    }

    private static void FinishGoldUpgrade(GameHarness game)
    {
        var house = game.Build("cottage");
        game.DismissPopups();
        // Stops short of the upgrade that pays gold; FinishNextUpgrade below completes that one.
        game.UpgradeUntilRewardHolds(house, CurrencyType.Gold);
        game.Settle(3);
        house.FinishNextUpgrade();
        game.Settle(3);
    }

    private static void Open(GameHarness game, string baseKey, int level, bool road = false)
    {
        var building = game.Build(baseKey);
        if (road)
        {
            // The road is laid before the upgrade and the popup, so that the building is already
            // connected when its state is shown.
            building.LayRoadAlongside();
        }

        game.Upgrade(building, level);
        game.Settle();
        game.Show(new BuildingPopupRequest(building));
        game.Settle();
    }
}
