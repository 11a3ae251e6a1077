/*
 * Checks the texts that EventUtils makes for events: the discount label, the multiplier label and
 * the title. Two events started on the EventDirector supply the sale and the non-sale case, and
 * the title is read back from a VorrText component.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The titles of events and the short texts of their banners and labels.</summary>
public sealed class EventTextsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sales_read_as_their_discount_other_events_as_a_sale_and_a_title_without_artwork_is_its_kind_s_default()
    {
        var director = _game.Game.EventDirector;
        var upgrades = director.StartEvent(EventType.UpgradeSale, 3600, new UpgradeSaleEventSpecs(
            "R-1", null, 0.7m, BuildingEventDiscountType.PurchasePrice, UpgradeSaleEventSpecs.UpgradeSaleBuildingType.Cash))!;
        var presents = director.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("R-2", "presents"))!;

        // The sale's multiplier is the share of the price still paid: 0.7 leaves 1 - 0.7 = 0.3
        // off, shown as -30%.
        Assert.Equal("-30%", EventUtils.GetDiscountPercentageText(upgrades).Translate());
        Assert.Equal("Sale", EventUtils.GetDiscountPercentageText(presents).Translate());
        // The trailing zero of 1.50 is dropped even with 2 as the second argument.
        Assert.Equal(["2x", "1.5x"], new[] { EventUtils.GetMultiplierText(2m, 1), EventUtils.GetMultiplierText(1.50m, 2) }.Select(text => text.Translate()));

        var title = new SceneObject("Title").Add<VorrText>();
        EventUtils.ApplyEventTitle(presents, title);
        Assert.Equal("Plenty of Presents", title.LocalizedString!.Translate());
        // This must come before the lookup for None, which logs the single error expected below.
        Assert.Empty(_game.Errors);
        Assert.Equal("", EventUtils.GetDefaultEventTitle(EventType.None).Translate());
        Assert.Contains("Missing DefaultEventTitles record for EventType 'None'", Assert.Single(_game.Errors), StringComparison.Ordinal);
    }
}
