/*
 * Shows the forge's lanes and the popups that explain its materials. The lanes screen plays real
 * conversions and moves time on, whereas the others only set balances or read a chest before
 * opening a popup.
 */
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Forge;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Testing.Screens;

/// <summary>The forge with lanes locked, idle, forging and ready to collect.</summary>
public sealed class ForgeScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("forge/lanes", ShowLanes);
        foreach (var tab in Enum.GetValues<ForgeMaterialsInfoTab>())
        {
            screens.Add($"forge/materials-{tab.ToString().ToLowerInvariant()}", game =>
            {
                game.SetBalance(Currency.SilverOreCurrency(14), Currency.GoldNuggetCurrency(3), Currency.SilverKeyCurrency(2));
                game.Show(new ForgeMaterialsInfoPopupRequest());
                if (tab != ForgeMaterialsInfoTab.Wallet)
                {
                    // Wallet needs no click, as the popup opens on it. Every value other than
                    // Wallet and Trade falls to the collect tab, so a new tab needs its own case
                    // here.
                    game.Click(tab == ForgeMaterialsInfoTab.Trade ? "forge_tab_trade" : "forge_tab_collect");
                }
            });
        }

        screens.Add("forge/chances", game =>
        {
            var chest = game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!;
            game.Show(new ForgeMaterialsChancesPopupRequest(chest.Properties.CurrenciesItemProperties[0]));
        });
    }

    private static void ShowLanes(GameHarness game)
    {
        game.ReachLevel(12);
        game.SetBalance(
            Currency.SilverOreCurrency(12), Currency.SilverNuggetCurrency(7), Currency.GoldOreCurrency(5), Currency.GoldCurrency(80));
        var forge = game.Forge();
        forge.ForgeLanes[0].Slots[0].TryStartConversion();
        forge.ForgeLanes[1].Slots[0].TryStartConversion();
        // Both lanes were started together and get the same hour and a half. Lane 0 is then
        // collected and started again, so it shows a conversion under way, while lane 1 keeps its
        // result waiting.
        game.Skip(TimeSpan.FromHours(1.5));
        forge.ForgeLanes[0].Slots[0].TryCollect(null);
        forge.ForgeLanes[0].Slots[0].TryStartConversion();
        game.Settle();
        game.Show(new ForgeBuildingPopupRequest(forge));
    }
}
