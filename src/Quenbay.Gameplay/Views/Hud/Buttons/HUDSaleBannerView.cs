/*
 * Shows or hides a sale tag according to whether an event query has an active event, and swaps its
 * two chips while it is shown. Init subscribes to the query and sets the first state; each later
 * change of the active event runs UpdateBanner again. That method switches the whole object on or
 * off, and the enable and disable callbacks start and stop the blinking with it.
 */
using System.Collections;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>A tag under a currency bar while a sale of that currency runs, which blinks between "Sale" and the time left.</summary>
public sealed class HUDSaleBannerView : Component, ITemplated
{
    /// <summary>
    /// Both times are in seconds. One full cycle lasts 1 + 3 = 4 seconds, with the time left on
    /// show for three quarters of it.
    /// </summary>
    private const float BlinkSaleTime = 1;
    private const float BlinkTimerTime = 3;

    private DelayedActionView _timerView = null!;
    private SceneObject _saleLabel = null!;
    private IEventQuery<EventBase>? _eventQuery;
    private Routine? _blinkRoutine;

    public Widget Build() => Stack(
            Chip(Tone.Red, Outlined("sale")).Named("Sale").Ref(out _saleLabel),
            Chip(Tone.Red, Outlined().Ref(out Quenbay.Gameplay.UI.Text.VorrText timer)).Named("Timer").With(_timerView = new DelayedActionView(timer)))
        .Named(nameof(HUDSaleBannerView))
        .Size(220, 60);

    public void Init(IEventQuery<EventBase> query)
    {
        // Init may be called again with another query. The old one is released first, so it can no
        // longer change the banner.
        if (_eventQuery is not null)
        {
            _eventQuery.ActiveEventChangedEvent -= OnActiveEventChanged;
        }

        _eventQuery = query;
        _eventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        UpdateBanner();
    }

    /// <summary>
    /// Each enabling starts a new routine, so the tag begins with the "Sale" chip every time it
    /// appears.
    /// </summary>
    protected override void OnEnable() => _blinkRoutine = StartRoutine(Blink());

    protected override void OnDisable()
    {
        StopRoutine(_blinkRoutine);
        _blinkRoutine = null;
    }

    protected override void OnDestroy()
    {
        // The subscription is released here and not in OnDisable, because a hidden banner must
        // still hear of the next sale in order to show itself.
        if (_eventQuery is not null)
        {
            _eventQuery.ActiveEventChangedEvent -= OnActiveEventChanged;
        }
    }

    private void OnActiveEventChanged(EventBase? previous) => UpdateBanner();

    private void UpdateBanner()
    {
        if (_eventQuery?.ActiveEvent is { } sale)
        {
            Owner.SetActive(true);
            // Blink switches the timer's object on and off, so this call passes false for updateGO
            // and just supplies the process to show.
            _timerView.Show(sale.EventProcess, updateGO: false);
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    private IEnumerator Blink()
    {
        // The loop has no exit of its own; OnDisable ends it by stopping the routine.
        while (true)
        {
            _saleLabel.SetActive(true);
            _timerView.Owner.SetActive(false);
            yield return new WaitForSeconds(BlinkSaleTime);
            _saleLabel.SetActive(false);
            _timerView.Owner.SetActive(true);
            yield return new WaitForSeconds(BlinkTimerTime);
        }
    }
}
