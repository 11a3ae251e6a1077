/*
 * Follows the artwork name on the expansion signs through a sale: the ordinary sign while the
 * artwork is still missing, the sale animation once it has arrived, and the ordinary sign again
 * when the sale is over. The sale is created in the running game with a schedule already under
 * way, so the wait for the artwork is the only thing between its start and the new signs.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Specials;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ExpansionSignTests
{
    [Fact]
    public void The_signs_take_the_sale_artwork_when_it_arrives_after_the_sale_began_and_drop_it_when_the_sale_ends()
    {
        const string artwork = "expansion_sale";
        using var game = new GameHarness();
        game.EnterCity();
        game.AwaitServices();
        game.DismissPopups();
        var island = game.FirstIsland();
        // Looks up the blocks and their views afresh on each call, so it reports the signs as they
        // are at that moment. Blocks without a buy sign are left out, and the first frame's name
        // stands for the whole animation.
        string[] Signs() =>
        [
            .. island.ExpansionManager.AllExpansionBlocks.Where(block => block.BuySign is not null)
                .Select(block => game.ViewOf<ExpansionSignView>(block.BuySign!).Owner.Get<AnimatedSprite>()!.Sprites[0].Name),
        ];

        var now = AntiCheatDateTime.UtcNow;
        (PlatformServices.Current with { EventCalendar = new EventCalendar() }).Install();
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.ExpansionSale,
            new RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>(
                new ExpansionSaleEventSpecs("R-910", artwork, 0.5m, ExpansionSaleEvent.DiscountType.CashAndGold),
                new EventSchedule(now - TimeSpan.FromHours(1), now + TimeSpan.FromDays(2), PreStartDate: now - TimeSpan.FromHours(2))));
        game.Settle(0.5);
        Assert.NotNull(game.Game.EventQuerier.GetActiveEventQuery<ExpansionSaleEvent>().ActiveEvent);
        Assert.All(Signs(), name => Assert.StartsWith("expansion/sign_", name, StringComparison.Ordinal));

        game.RunUntil(() => game.Model.Dozurod.RequestableAssets.HasRequestBeenFulfilled(artwork, null));
        game.Settle(0.5);
        // Assert.All passes on an empty list, so this makes sure there are signs to check.
        Assert.NotEmpty(Signs());
        Assert.All(Signs(), name => Assert.StartsWith("SignAnimation_", name, StringComparison.Ordinal));

        // Three days pass the sale's end, which lies two days after the start of the test.
        game.Skip(TimeSpan.FromDays(3));
        game.Settle(0.5);
        Assert.All(Signs(), name => Assert.StartsWith("expansion/sign_", name, StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
