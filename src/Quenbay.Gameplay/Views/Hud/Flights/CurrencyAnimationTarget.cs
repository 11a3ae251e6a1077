/*
 * Tracks the icons on their way to one landing place and tells listeners when each has arrived. An
 * icon is added when its flight starts. On arrival it waits in a queue while the widget bumps, and
 * the tweener's end empties the queue through RemoveFlyingCurrency, which raises the finished
 * event. Arrivals without animation skip the queue, and disabling the component settles everything
 * outstanding at once.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>The place on a bar or button where flying currencies land. It reports each arrival after its bump.</summary>
public sealed class CurrencyAnimationTarget : Component
{
    private readonly Tweener _tweener;
    private readonly List<FlyingCurrency> _flyingCurrencies = [];
    /// <summary>
    /// Arrivals waiting for the bump to end. Their icons still count as flying until then.
    /// </summary>
    private readonly Queue<(FlyingCurrency? Icon, Currency Earned)> _arrivals = new();

    private CurrencyAnimationTarget(RectTransform destination, Tweener tweener)
    {
        Destination = destination;
        _tweener = tweener;
        // One finished bump completes all arrivals queued so far, not just the one that started
        // it.
        _tweener.FinishedPlaying += _ => CompleteArrivals(animate: true);
    }

    /// <summary>The icon is null for an amount that came without a flight.</summary>
    public delegate void FlyingCurrencyFinishedPlayingEventHandler(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate);

    public event Action<FlyingCurrency>? FlyingCurrencyStartedPlayingEvent;

    public event FlyingCurrencyFinishedPlayingEventHandler? FlyingCurrencyFinishedPlayingEvent;

    public event Action<bool>? FlyingCurrencyPlayingChangedEvent;

    public RectTransform Destination { get; }

    public bool IsFlyingCurrencyPlaying => _flyingCurrencies.Count > 0;

    /// <summary>Makes a landing place of a widget, usually an icon, which swells at each arrival.</summary>
    public static Widget On(Widget widget, out CurrencyAnimationTarget target)
    {
        // The widget grows to at most 1.25 times its size in width and height, and the whole bump
        // takes 0.16 seconds.
        var bump = new TransformScaleTweenerTrack(widget.Rect, Vector3.One, new Vector3(1.25f, 1.25f, 1)) { Duration = 0.16f, Curve = Curve.Pulse };
        return widget.With(target = new CurrencyAnimationTarget(widget.Rect, widget.Owner.Add(new Tweener(bump))));
    }

    public void AddFlyingCurrency(FlyingCurrency flyingCurrency)
    {
        _flyingCurrencies.Add(flyingCurrency);
        // Taken before the event is raised, because a handler could change the list. With two
        // icons in the air, only the first raises the playing change.
        var isFirst = _flyingCurrencies.Count == 1;
        FlyingCurrencyStartedPlayingEvent?.Invoke(flyingCurrency);
        if (isFirst)
        {
            FlyingCurrencyPlayingChangedEvent?.Invoke(true);
        }
    }

    public void FlyingCurrencyStartedPlaying(FlyingCurrency flyingCurrency) => AddFlyingCurrency(flyingCurrency);

    public void FlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate)
    {
        // A component that is not live cannot count on its bump finishing, so the arrival is
        // reported directly and its amount does not get stuck in the queue.
        if (animate && IsLive)
        {
            _arrivals.Enqueue((flyingCurrency, earnedCurrency));
            // An arrival during a bump restarts it, so icons landing in quick succession may be
            // reported together.
            _tweener.PlayFromStart();
        }
        else
        {
            RemoveFlyingCurrency(flyingCurrency, earnedCurrency, animate);
        }
    }

    protected override void OnDisable()
    {
        _tweener.StopAndReset();
        // These have already landed, so they are reported before the icons still in the air.
        // Emptying the queue first also keeps them from being reported again by the loop below.
        CompleteArrivals(animate: false);
        while (_flyingCurrencies is [var icon, ..])
        {
            // Reports the amount the icon was carrying, so listeners do not lose it with the
            // flight. The removal shortens the list on each pass, which ends the loop, and it
            // comes before Cancel so that the icon is no longer tracked when it is cancelled.
            RemoveFlyingCurrency(icon, icon.Currency, animate: false);
            icon.Cancel();
        }
    }

    private void CompleteArrivals(bool animate)
    {
        while (_arrivals.TryDequeue(out var arrival))
        {
            RemoveFlyingCurrency(arrival.Icon, arrival.Earned, animate);
        }
    }

    private void RemoveFlyingCurrency(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate)
    {
        // Removed before the event is raised, so handlers reading IsFlyingCurrencyPlaying see the
        // state after this arrival. An amount without an icon leaves the list alone.
        var wasFlying = flyingCurrency is not null && _flyingCurrencies.Remove(flyingCurrency);
        FlyingCurrencyFinishedPlayingEvent?.Invoke(flyingCurrency, earnedCurrency, animate);
        // Raised only when a tracked icon was the last one, so an amount without a flight does not
        // signal an end that had no start.
        if (wasFlying && !IsFlyingCurrencyPlaying)
        {
            FlyingCurrencyPlayingChangedEvent?.Invoke(false);
        }
    }
}
