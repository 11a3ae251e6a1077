using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.StandIns.Events;

namespace Quenbay.Testing.Screens;

/// <summary>The offer of a block of land next to the first town, the offer to hurry its clearing, and the blocks' signs during an expansion sale.</summary>
public sealed class ExpansionScreens : IScreenSet
{
    private const string SaleAsset = "expansion_sale";

    public void Register(ScreenBook screens)
    {
        screens.Add("expansions/buy", game =>
        {
            game.DismissPopups();
            var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(block => block.State == ExpansionBlockUnlockState.CanUnlock)!;
            game.Show(new BuyExpansionPopupRequest(block));
        });
        screens.Add("expansions/clearing", game =>
        {
            game.DismissPopups();
            var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(block => block.State == ExpansionBlockUnlockState.CanUnlock)!;
            block.StartUnlocking(block.Cost.CashPrice.CurrentCurrency, block.Cost.UnlockTimeSeconds);
            block.OnPressed();
        });
        screens.Add("expansions/sale-signs", game =>
        {
            var block = StartSale(game);
            game.LookAt(block.AvailableIndices[block.AvailableIndices.Count / 2]);
            game.Settle();
        });
        screens.Add("expansions/buy-on-sale", game =>
        {
            game.Show(new BuyExpansionPopupRequest(StartSale(game)));
            game.Settle();
        });
    }

    // A land sale at half price, and the first block that can be bought.
    private static ExpansionBlock StartSale(GameHarness game)
    {
        game.AwaitServices();
        game.DismissPopups();
        var now = AntiCheatDateTime.UtcNow;
        var schedule = new EventSchedule(now - TimeSpan.FromHours(1), now + TimeSpan.FromDays(2), PreStartDate: now - TimeSpan.FromHours(2));
        var sale = new ExpansionSaleEventSpecs("R-910", SaleAsset, 0.5m, ExpansionSaleEvent.DiscountType.CashAndGold);
        // The artwork comes from the shipped calendar, and arrives before the sale starts, as when a sale is announced ahead.
        (PlatformServices.Current with { EventCalendar = new EventCalendar() }).Install();
        var assets = game.Model.Dozurod.RequestableAssets;
        assets.Request(SaleAsset, now + TimeSpan.FromDays(3), null);
        game.RunUntil(() => assets.HasRequestBeenFulfilled(SaleAsset, null));
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.ExpansionSale, new RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>(sale, schedule));
        game.Settle(2);
        return game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(block => block.State == ExpansionBlockUnlockState.CanUnlock)!;
    }
}
