/*
 * Lays out the popup: the shortfall line above the pack on offer and the way to the shop.
 */
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.TopUp;

public sealed partial class MoreCashGoldPopup
{
    /// <summary>
    /// The title is null because Offer sets it for the missing currency. _bankButton refers to the
    /// whole paper, so hiding it removes the shop picture along with the button.
    /// </summary>
    protected override Widget Build() =>
        Dialog(title: null, width: 1160, content: Column(
            Row(Icon(96).Ref(out _shortfallIcon), Heading().Ref(out _shortfallText)).Gap(Space.Small),
            Row(
                Embed(out _paymentButton),
                Paper(
                    Portrait(FrameGradientType.Blue, Icon("shop", 260)).Size(420, 380),
                    BlueButton("more_offers", OnBankClicked).Width(420)).Ref(out _bankButton))
                .Gap(Space.Large)))
        .Ref(out _titleText);
}
