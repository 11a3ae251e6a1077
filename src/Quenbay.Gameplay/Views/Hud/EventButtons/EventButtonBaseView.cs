/*
 * Follows one event organizer and keeps a HUD button in step with it. Init subscribes to the
 * organizer, and the Event property subscribes to its running event; a change in either leads to
 * UpdateContents, which refreshes the button or, when EventButtonsView's predicate no longer
 * holds, releases everything and hides it. EventButtonsView then recognises the released button by
 * IsInitialized and destroys it. Build must run before Init, which uses the timer and label made
 * there.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.Views.Hud.Buttons;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>
/// The button of one live event: the time left, or a starting-soon label before the start. A tap opens the event, or its
/// announcement before it starts.
/// </summary>
public abstract class EventButtonBaseView(string icon) : DelayedActionButtonBaseView, ITemplated
{
    private SceneObject _startingSoonLabel = null!;
    private SceneObject? _exclamationBadge;
    private RectTransform _tutorialMask = null!;
    private IEventOrganizer? _eventOrganizer;
    private EventBase? _event;

    public EventType EventType => _eventOrganizer?.EventType ?? EventType.None;

    public string EventIdentifier => _eventOrganizer?.Identifier ?? "";

    /// <summary>
    /// Without an organizer this reads Cancelled, so EventOrganizerProcess gives null and no
    /// countdown.
    /// </summary>
    public EventOrganizerState EventOrganizerState => _eventOrganizer?.State ?? EventOrganizerState.Cancelled;

    /// <summary>
    /// Picks what the timer counts: the event's own process while active, the time to its start
    /// before that. An active organizer whose event is not set yet gives null, which hides the
    /// timer.
    /// </summary>
    public IDelayedAction? EventOrganizerProcess => EventOrganizerState switch
    {
        EventOrganizerState.Active when _event is not null => _event.EventProcess,
        EventOrganizerState.PreStart when _eventOrganizer is ITimeBasedEventOrganizer<ITimeBasedEventOrganizerSpecs> timed => timed.EventStartProcess,
        _ => null,
    };

    public RectTransform TutorialMask => _tutorialMask;

    /// <summary>Whether the button still follows an organizer; it lets go once its event no longer gets a button.</summary>
    public bool IsInitialized => _eventOrganizer is not null;

    public bool ShowsStartingSoon => _startingSoonLabel.ActiveSelf;

    public virtual EventBase? Event
    {
        get => _event;
        set
        {
            // Detaches from the old event before the swap, so the button listens to one event at
            // most, and setting the same event again does not subscribe twice.
            _event?.StateChangedEvent -= OnEventStateChanged;
            _event = value;
            _event?.StateChangedEvent += OnEventStateChanged;
        }
    }

    public virtual EventPopupRequestData? EventPreStartPopupRequestData => null;

    public virtual EventPopupRequestData? EventPopupRequestData => null;

    protected IEventOrganizer? EventOrganizer => _eventOrganizer;

    public Widget Build()
    {
        // The button's own sound is off because OnClicked plays the click.
        var button = HudButtons.Square(icon, null, OnClicked, Tone.Purple).Named("EventButton").Set<VorrButton>(b => b.ClickSound = null);
        var timer = Timer().Ref(out DelayedActionView timerView).Scale(0.8f);
        DelayedActionView = timerView;
        var startingSoon = Chip(Tone.Orange, Outlined("starting_soon")).Scale(0.8f).On(TextAnchor.UpperCenter, 0, 0).Ref(out _startingSoonLabel);
        button.Add(startingSoon);
        Decorate(button);
        if (HasExclamationBadge)
        {
            button.Add(Icon("exclamation", 60).On(TextAnchor.UpperRight, -Space.Tiny, -Space.Tiny).Ref(out SceneObject badge));
            _exclamationBadge = badge;
        }

        return Widget.WithTimerBelow(Stack(button).Named(GetType().Name).Size(HudButtons.Size).Ref(out _tutorialMask), timer);
    }

    public virtual void Init(IEventOrganizer organizer)
    {
        _eventOrganizer = organizer;
        organizer.StateChangedEvent += OnOrganizerStateChanged;
        // The event is set before Initialize below, because EventOrganizerProcess needs it to find
        // the active countdown.
        if (organizer.State == EventOrganizerState.Active)
        {
            Event = organizer.Event;
        }

        Initialize(EventOrganizerProcess);
        UpdateContents();
    }

    public override void Deinitialize()
    {
        if (_eventOrganizer is not null)
        {
            _eventOrganizer.StateChangedEvent -= OnOrganizerStateChanged;
        }

        // Goes through the property so that the event's handler is removed as well. Running this
        // again is harmless, which matters because both UpdateContents and OnDestroy call it.
        Event = null;
        _eventOrganizer = null;
        base.Deinitialize();
    }

    /// <summary>
    /// Hides the badge by default; a subclass that sets HasExclamationBadge can override this and
    /// show it through SetExclamationBadge.
    /// </summary>
    public virtual void UpdateExclemationBadge() => _exclamationBadge?.SetActive(false);

    /// <summary>The tap sounds once, whatever it leads to.</summary>
    public override void OnClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        // In other states, or after the organizer is released, a tap only makes its sound.
        switch (_eventOrganizer?.State)
        {
            case EventOrganizerState.Active:
                _eventOrganizer.RequestEventPopup(EventPopupRequestData);
                break;
            case EventOrganizerState.PreStart:
                _eventOrganizer.RequestPreStartEventPopup(EventPreStartPopupRequestData);
                break;
        }
    }

    protected virtual bool HasExclamationBadge => false;

    /// <summary>Adds what a kind of event shows on its button.</summary>
    protected virtual void Decorate(Widget button)
    {
    }

    protected void SetExclamationBadge(bool shown) => _exclamationBadge?.SetActive(shown);

    protected override void OnDestroy() => Deinitialize();

    private void OnOrganizerStateChanged(EventOrganizer organizer)
    {
        // When the organizer goes from PreStart to Active this picks up the event, so the next
        // line switches the timer from the start countdown to the event's own. Leaving Active
        // drops the event.
        Event = organizer.State == EventOrganizerState.Active ? organizer.Event : null;
        Initialize(EventOrganizerProcess);
        UpdateContents();
    }

    private void OnEventStateChanged(EventBase changed) => UpdateContents();

    private void UpdateContents()
    {
        // Checked on event changes too, since an active organizer loses its button once its event
        // is neither Active nor Expired.
        if (_eventOrganizer is { } organizer && EventButtonsView.EventButtonPredicate(organizer))
        {
            UpdateExclemationBadge();
            _startingSoonLabel.SetActive(organizer.State == EventOrganizerState.PreStart);
        }
        else
        {
            // Clears the organizer, which turns IsInitialized false and marks the button for
            // removal; hiding it covers the time until then.
            Deinitialize();
            Owner.SetActive(false);
        }
    }
}
