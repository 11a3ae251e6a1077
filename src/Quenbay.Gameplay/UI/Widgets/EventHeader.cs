/*
 * Builds a banner with a title label and a timer, and fills both from a live event. Build has to
 * run before Show or Hide, because its Ref calls set the two fields that they use. Show activates
 * the owner and passes the event's process to the timer view; Hide hides that view before it
 * deactivates the owner.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>The banner of a live event: its title and the time it has left.</summary>
public sealed class EventHeader : Component, ITemplated
{
    private DelayedActionView _delayedActionView = null!;
    private VorrText _eventNameLabel = null!;

    public Widget Build() =>
        Banner(
            BannerGradientType.Purple,
            Row(Outlined(tone: Tone.Purple).Ref(out _eventNameLabel), Timer().Ref(out _delayedActionView))
                .Gap(Space.Medium).Align(TextAnchor.MiddleCenter))
        .Named(nameof(EventHeader));

    public void Show(EventBase liveEvent)
    {
        Owner.SetActive(true);
        EventUtils.ApplyEventTitle(liveEvent, _eventNameLabel);
        _delayedActionView.Show(liveEvent.EventProcess);
    }

    public void Hide()
    {
        _delayedActionView.Hide();
        Owner.SetActive(false);
    }
}
