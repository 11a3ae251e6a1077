/*
 * Adds a countdown to the builder's card. The base class sets the card's state first, then the
 * timer is shown for a hired builder or hidden for an offer, since a reused item may still show
 * its last one.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>A hired builder with the time that is left.</summary>
public sealed class YourBuildersPopupTemporaryBuilderItemView() : YourBuildersPopupBaseBuilderItemView("temporary_crane")
{
    private DelayedActionView _timer = null!;

    public override Widget Build() =>
        base.Build().Add(
            Pill(Outlined(size: FontSize.Size36).Ref(out VorrText label)).Size(210, 60).On(TextAnchor.LowerCenter, 0, Space.Small)
                .With(_timer = new DelayedActionView(label)));

    public override void SetPurchasable(Action purchaseAction)
    {
        base.SetPurchasable(purchaseAction);
        _timer.Hide();
    }

    /// <summary>
    /// Hired builders need this overload; the inherited one leaves the timer untouched.
    /// </summary>
    public void SetActive(IDelayedAction expiry)
    {
        SetActive();
        _timer.Show(expiry);
    }
}
