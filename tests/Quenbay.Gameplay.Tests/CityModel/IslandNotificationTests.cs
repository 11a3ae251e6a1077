/*
 * Checks which reminders an island would send, and after how many seconds, as its shops and houses
 * change. One city is carried through three stages, each built on the state the last one left, and
 * Reminders reduces the notifications to pairs of identifier and seconds.
 */
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class IslandNotificationTests
{
    [Fact]
    public void Shops_remind_from_five_on_a_running_exchange_counts_apart_and_the_nearest_new_colour_wins()
    {
        // Two upgrades run side by side at the end, which takes more than one builder.
        using var game = TestCity.Start("""
            startingCranesAbTest.abValues = [3]
            house.dyeChannelUnlockLevels = [2]
            house.defaultDyeColors = [dye_cream]
            """);
        var island = game.FirstIsland();
        Assert.Empty(island.GetNotifications());

        // i % 4 and i / 4 put four shops at v = 1 (u = 1, 3, 5, 7) and the fifth at (1, 4).
        List<CommercialBuilding> shops =
            [.. Enumerable.Range(0, 5).Select(i => game.Build<CommercialBuilding>("shop", 1 + (2 * (i % 4)), 1 + (3 * (i / 4))))];
        Assert.Equal([(NotificationId.CommercialBuildingsReady, 300)], Reminders(island));

        // The fifth shop busy with an exchange leaves four waiting for profit.
        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(10_000));
        var recipe = game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[^1];
        Assert.True(shops[4].CurrencyConversion.TryStartConversion(recipe));
        Assert.Equal([(NotificationId.CurrencyConversionReady, 360)], Reminders(island));

        // Level 2 brings a colour: the house 2 s from it is told of in 3 s, never sooner, and the slower one is not waited for.
        var first = game.Build<ResidentialBuilding>("house", 1, 10);
        var second = game.Build<ResidentialBuilding>("house", 4, 10);
        first.StartUpgrade(instant: false, first.UpgradeCost);
        // The upgrade takes 40 s, so 2 s remain on the first house and all 40 on the second.
        game.Wait(38);
        second.StartUpgrade(instant: false, second.UpgradeCost);
        Assert.Equal((NotificationId.BuildingDyeLevelUnlocked, 3), Reminders(island)[^1]);
    }

    private static List<(NotificationId, int)> Reminders(Island island) =>
        [.. island.GetNotifications().Select(note => ((NotificationId)note.NotificationId, note.Seconds))];
}
