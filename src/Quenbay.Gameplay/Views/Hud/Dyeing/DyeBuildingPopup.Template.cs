/*
 * Builds the dye popup's bottom sheet: the palette and shop button above, the channel buttons and
 * actions below. The controller is created first, because Controlled registers buttons in it while
 * the rows are still being put together.
 */
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

public sealed partial class DyeBuildingPopup
{
    protected override Widget Build()
    {
        _buttonController = new DyeBuildingButtonController();
        // A button's place in this array is also cast to its DyeBuildingPopupButtonId, here for
        // the name and below for registration. The ids with values 0 to 2 therefore have to stand
        // for these channels in this order.
        _dyeChannelButtons = [new(DyeChannel.One), new(DyeChannel.Two), new(DyeChannel.Three)];
        var channels = Row(_dyeChannelButtons.Select((button, index) => Embed(button).Named($"{(DyeBuildingPopupButtonId)index}")))
            .Gap(Space.Medium);
        var palette = Stack(ScrollRow().Stretch()).Named("Palette").Height(190).Fill().With(_selectDyeView = new DyePropertiesRecyclerLayout());
        var bar = Column(
            Row(palette, Controlled(DyeBuildingPopupButtonId.PaintShop, SquareButton("shop", "dye_paint_shop", OnPaintShopButtonClicked)))
                .Gap(Space.Medium).Fill().Ref(out _dyesContainer),
            Row(
                Controlled(DyeBuildingPopupButtonId.Cancel, RoundButton(Skin.Cross, OnCloseClicked, Tone.Red, 150).Named("cancel")),
                Gap(Space.Small),
                Caption("dye_channels"),
                channels,
                SquareButton("paint", "dye_reset", OnResetColorsClicked),
                Gap(Space.Small),
                Controlled(DyeBuildingPopupButtonId.Confirm, RoundButton(Skin.Check, OnConfirmClicked, Tone.Green, 150).Named("confirm"))))
            .Gap(Space.Small);
        for (var index = 0; index < _dyeChannelButtons.Length; index++)
        {
            _buttonController.Add((DyeBuildingPopupButtonId)index, _dyeChannelButtons[index].Button);
        }

        var sheet = BottomSheet(bar, closable: false).With(_buttonController);
        sheet.Add(Sparkles().Stretch().Hidden().Ref(out _confettiParticles));
        return sheet;
    }

    /// <summary>
    /// Registers the button and hands the same widget back, so it can be used inline. The widget's
    /// own object must carry a VorrButton, as the controller later uses the entry without a null
    /// check.
    /// </summary>
    private Widget Controlled(DyeBuildingPopupButtonId id, Widget button)
    {
        _buttonController.Add(id, button.Owner.Get<VorrButton>()!);
        return button;
    }
}
