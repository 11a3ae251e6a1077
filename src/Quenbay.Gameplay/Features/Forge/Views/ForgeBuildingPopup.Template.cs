/*
 * Lays out the forge screen: a vertical scroller for the lanes under a header with a gold bar.
 * Build leaves the lane column empty and stores the references through which Initialize sets the
 * title and gold bar and Open adds the lanes.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

public sealed partial class ForgeBuildingPopup
{
    private VorrText _headerText = null!;
    private Transform _forgeLaneViewParent = null!;
    private PopupCurrencyBarsCurrencyBarView _goldCurrencyBarView = null!;

    protected override Widget Build()
    {
        var lanes = Scroller(
            new Quenbay.Engine.UI.Controls.ScrollView(),
            Column().Gap(Space.Medium).Pad(Space.Small).Align(TextAnchor.UpperCenter).Ref(out _forgeLaneViewParent),
            vertical: true);
        // The gold bar is created and stored here, so Initialize depends on Build having run.
        return FullScreen(null, lanes, Tone.Orange, header: Embed(_goldCurrencyBarView = new PopupCurrencyBarsCurrencyBarView(CurrencyType.Gold, width: 260)))
            .Ref(out _headerText);
    }
}
