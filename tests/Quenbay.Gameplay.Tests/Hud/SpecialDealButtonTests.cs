using Quenbay.Engine.Text;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class SpecialDealButtonTests
{
    // Without the store's prices there is no discount to tell: the badge must not stand empty on the button.
    [Theory]
    [InlineData(false, "63%")]
    [InlineData(true, null)]
    public void The_deal_button_shows_its_discount_only_once_the_store_has_given_both_prices(bool storeFails, string? discount)
    {
        using var game = Commerce.AtFirstSpecialDeal(storeFails);

        Assert.True(Scenes.Find<HUDSpecialDealButtonView>()!.Owner.ActiveInHierarchy);
        var badge = Widgets.FindAll("Discount").SingleOrDefault();
        Assert.Equal(discount, badge?.GetAllInChildren<TextGraphic>().Single().Text);
    }
}
