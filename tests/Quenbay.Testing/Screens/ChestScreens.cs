/*
 * Registers the chest screens from arrival through opening to the contents and overview popups.
 * The manager's ShowPopup presents a chest that OpenChest then taps through, whereas the overview
 * screens pass rewards straight to a popup request. Rewards gives both of these fixed contents,
 * while the contents screens take their chest from the manager.
 */
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Testing.Screens;

/// <summary>The chest popup at each stage of an opening.</summary>
public sealed class ChestScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("chests/arrival", game => game.Game.TreasureChestManager.EarnTreasureChest(TreasureChestType.Wooden, 1, isVIP: false));
        screens.Add("chests/arrival-platinum", game => game.Game.TreasureChestManager.ShowPopup(Rewards(game, TreasureChestType.Platinum, "lighthouse")));
        screens.Add("chests/reward", game =>
        {
            game.Game.TreasureChestManager.ShowPopup(Rewards(game, TreasureChestType.Gold, "family_house"));
            game.OpenChest(extraTaps: 1);
        });
        screens.Add("chests/landmark", game =>
        {
            game.Game.TreasureChestManager.ShowPopup(Rewards(game, TreasureChestType.Platinum, "lighthouse"));
            // Rewards holds four currencies besides the lighthouse, and the four extra taps carry
            // the opening past them to it.
            game.OpenChest(extraTaps: 4);
            game.Settle(2);
        });
        screens.Add("chests/contents-gold", game =>
        {
            game.SetBalance(Currency.GoldKeyCurrency(5));
            game.Show(new TreasureChestContentsPopupRequest(game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!));
        });
        screens.Add("chests/contents-gold-on-sale", game =>
        {
            var sale = new SingleIAPItemSaleEventSpecs("gallery_chest_sale", null, "chest_gold");
            // The sale must be running before the popup is requested, so that the chest is shown
            // on sale.
            game.Game.EventDirector.StartEvent(EventType.SingleIAPSale, 24 * 3600, sale);
            game.Show(new TreasureChestContentsPopupRequest(game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!));
        });
        screens.Add("chests/overview-wooden", game => game.Show(new TreasureChestPopupRequest(Rewards(game, TreasureChestType.Wooden), true)));
        screens.Add("chests/overview-doubled", game =>
        {
            var rewards = Rewards(game, TreasureChestType.Wooden);
            // The rewards are multiplied in place before the request, so the popup opens on the
            // raised amounts.
            rewards.MultiplyRewardsWithoutVideo();
            game.Show(new TreasureChestPopupRequest(rewards, true));
        });
        screens.Add("chests/overview-gold", game =>
        {
            game.Show(new TreasureChestPopupRequest(Rewards(game, TreasureChestType.Gold, "family_house", "windmill"), true));
            game.Settle(OverviewRevealed);
        });
        screens.Add("chests/overview-platinum", game =>
        {
            game.Show(new TreasureChestPopupRequest(Rewards(game, TreasureChestType.Platinum, "lighthouse", "sphinx"), true));
            game.Settle(OverviewRevealed);
        });
    }

    // The overview waits before its strip brings the rewards in one by one, and then centres them.
    private const double OverviewRevealed = 8;

    /// <summary>A chest of fixed contents, so that every picture shows the same.</summary>
    public static TreasureChestRewards Rewards(GameHarness game, TreasureChestType type, params string[] buildings)
    {
        var rewards = new TreasureChestRewards(type, isVIP: false);
        // Only Wooden gets the small amounts, 2400 cash and 4 gold; every other type gets 18000
        // and 25. Silver ore and tokens don't depend on the type.
        rewards.Reward.Currencies = new Currencies(
            Currency.CashCurrency(type == TreasureChestType.Wooden ? 2400 : 18000), Currency.GoldCurrency(type == TreasureChestType.Wooden ? 4 : 25),
            Currency.SilverOreCurrency(3), new Currency(CurrencyType.Token, 2));
        // The keys have to exist in the building list, as each lookup is taken as not null. With
        // no keys the chest holds currencies only.
        rewards.Reward.AddBuildings(buildings.Select(key => game.Game.Properties.BuildingPropertiesList.GetBuildingProperties(key)!));
        return rewards;
    }
}
