/*
 * Lays out the starter pack dialog and hands its parts to the popup's logic. Build assigns the
 * header, item row, discount chip and buy button, which Initialize passes to the offer and Open
 * and Closed use, so it must run before them. The item row starts empty: Open adds one item per
 * currency.
 */
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views;

public sealed partial class StarterPackPopup
{
    private readonly Template<StarterPackCurrencyItem> _itemTemplate = TemplateOf<StarterPackCurrencyItem>();

    protected override Widget Build()
    {
        var items = Row().Gap(Space.Large).Ref(out _itemContainer);
        var discount = Chip(Tone.Red, Outlined("special_deal_save"), Outlined().Ref(out _discountPercentLabel)).Ref(out _discountPercentContainer);
        return Dialog(
            title: "starter_pack_title", width: 1700, frame: Tone.Orange, ribbon: Tone.Red,
            content: Column(
                    Embed(out _eventHeader),
                    Heading("starter_pack_pitch"),
                    items,
                    Row(discount, Embed(_iapButton = new IAPButton(withDiscount: false)).Width(480)).Gap(Space.Medium))
                .Gap(Space.Medium));
    }
}
