/*
 * Lays out the special deal popup and binds the widgets that the popup's logic fills in: a
 * sideways scroller of items above a footer with the timer, the discount and the buy button.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

public sealed partial class SpecialDealPopup
{
    protected override Widget Build()
    {
        // The row starts empty; Open fills it with pooled views, for which it is the parent.
        var items = Row().Gap(Space.Large).Pad(Space.Medium).Ref(out _specialDealPopupItemViewParent);
        var row = Scroller(_scrollRect = new ScrollView(), items, vertical: false).Height(460)
            .With(_specialDealItemObjectPool = new SpecialDealItemObjectPool());
        // The container is kept apart from its label so that the whole chip can be handled as one
        // by the offer.
        var discount = Chip(Tone.Red, Outlined("special_deal_save"), Outlined().Ref(out _discountPercentLabel)).Ref(out _discountPercentContainer);
        var footer = Row(Timer().Ref(out _timer), Spacer(), discount, Embed(_iapButton = new IAPButton(withDiscount: false)).Width(460)).Gap(Space.Medium);
        return Dialog(title: null, width: 1800, frame: Tone.Purple, ribbon: Tone.Orange, content: Column(Heading("special_deal_contains"), row, footer).Gap(Space.Medium))
            .Ref(out _titleText);
    }
}
