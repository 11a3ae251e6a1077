using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>
/// The row of the live events that the player can act on: running ones first, the one that ends soonest leading, then those
/// about to start that announce themselves.
/// </summary>
public sealed class EventButtonsView : Component, ITemplated
{
    /// <summary>Sales show on the currency bars instead.</summary>
    public static readonly IReadOnlyList<EventType> ExcludedEventTypes = [EventType.CurrencyIAPSale, EventType.SingleIAPSale];

    private static readonly EventButton[] EventButtons =
    [
        new(EventType.MultipliedXP, TemplateOf<EventButtonBaseView>(() => new MultiplierEventButtonView())),
        new(EventType.ExpansionSale, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("expansion"))),
        new(EventType.UpgradeSale, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("upgrade"))),
        new(EventType.BuildingSale, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("deal"))),
        new(EventType.LuckySpin, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("wheel"))),
        new(EventType.StarterPack, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("gift"))),
        new(EventType.CurrencyConversion, TemplateOf<EventButtonBaseView>(() => new GenericEventButtonView("pedestal"))),
        new(EventType.Presents, TemplateOf<EventButtonBaseView>(() => new PresentsEventButtonView())),
        new(EventType.Wonders, TemplateOf<EventButtonBaseView>(() => new WondersEventButtonView())),
    ];

    private readonly List<EventButtonBaseView> _eventButtonViews = [];
    private EventRoster? _eventRoster;

    private FlowRowLayoutGroup _lines = null!;

    public IReadOnlyList<EventButtonBaseView> EventButtonViews => _eventButtonViews;

    /// <summary>
    /// How wide a line of buttons may grow before the next goes on below it: many events at once go on in lines under each other
    /// rather than across the screen.
    /// </summary>
    public float MaxLineWidth
    {
        get => _lines.MaxLineWidth;
        set => _lines.MaxLineWidth = value;
    }

    // Each button's room takes in the timer that hangs under it, which is wider than the button: neighbours keep the same gap as
    // the buttons of the row above, and lines leave room under the timers.
    public Widget Build() => FlowRow(float.PositiveInfinity, Space.Large, Space.Huge).Named(nameof(EventButtonsView))
        .AlignToEdge(TextAnchor.UpperLeft).Ref(out _lines);

    /// <summary>Whether an organizer gets a button: a running event, or one about to start that announces itself.</summary>
    public static bool EventButtonPredicate(IEventOrganizer organizer) => !ExcludedEventTypes.Contains(organizer.EventType) && organizer.State switch
    {
        EventOrganizerState.Active => organizer.Event is { State: EventState.Active or EventState.Expired },
        EventOrganizerState.PreStart => organizer is ITimeBasedEventOrganizer<ITimeBasedEventOrganizerSpecs> { ShowPreStartEventButton: true },
        _ => false,
    };

    public void Init(EventRoster eventRoster)
    {
        _eventRoster = eventRoster;
        foreach (var organizer in eventRoster.FindEventOrganizers(EventButtonPredicate))
        {
            AddButton(organizer);
        }

        Sort();
        eventRoster.EventOrganizerAddedEvent += TryAddOrRemoveEventButton;
        eventRoster.EventOrganizerStateChangedEvent += TryAddOrRemoveEventButton;
    }

    public RectTransform? GetTutorialMask(EventType eventType) => _eventButtonViews.Find(button => button.EventType == eventType)?.TutorialMask;

    public void TryAddOrRemoveEventButton(EventOrganizer organizer)
    {
        var shown = _eventButtonViews.Find(button => button.EventIdentifier == organizer.Identifier);
        if (EventButtonPredicate(organizer))
        {
            if (shown is null)
            {
                AddButton(organizer);
                Sort();
            }
        }
        else if (shown is not null)
        {
            Remove(shown);
        }

        // A button lets go of its organizer as soon as the event ends, which comes before the organizer's own change; such a
        // button no longer knows its identifier, so it is found by having no organizer.
        for (var index = _eventButtonViews.Count - 1; index >= 0; index--)
        {
            if (!_eventButtonViews[index].IsInitialized)
            {
                Remove(_eventButtonViews[index]);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_eventRoster is not null)
        {
            _eventRoster.EventOrganizerAddedEvent -= TryAddOrRemoveEventButton;
            _eventRoster.EventOrganizerStateChangedEvent -= TryAddOrRemoveEventButton;
        }
    }

    private void AddButton(IEventOrganizer organizer)
    {
        if (Array.Find(EventButtons, button => button.EventType == organizer.EventType) is not { } eventButton)
        {
            Log.Error($"Missing {nameof(EventButton)} for {nameof(EventType)} '{organizer.EventType}'");
            return;
        }

        var view = eventButton.EventButtonTemplate.Instantiate(Transform);
        view.Init(organizer);
        _eventButtonViews.Add(view);
    }

    private void Remove(EventButtonBaseView button)
    {
        _eventButtonViews.Remove(button);
        button.Owner.Destroy();
    }

    private void Sort()
    {
        _eventButtonViews.Sort((one, other) =>
        {
            var byState = (one.EventOrganizerState != EventOrganizerState.Active).CompareTo(other.EventOrganizerState != EventOrganizerState.Active);
            return byState != 0 ? byState : RemainingSeconds(one).CompareTo(RemainingSeconds(other));
        });
        foreach (var view in _eventButtonViews)
        {
            view.Transform.SetAsLastSibling();
        }

        static double RemainingSeconds(EventButtonBaseView view) => view.EventOrganizerProcess?.RemainingTimeSeconds ?? 0;
    }
}
