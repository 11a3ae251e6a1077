using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>
/// The conversions that a building offers, grouped as general, exchange-event and presents-event ones; while one runs, its progress
/// with the offers to finish it sooner.
/// </summary>
public sealed class BuildingPopupExchangeContainer : Component, ITemplated
{
    private readonly List<CurrencyConversionButton> _conversionButtons = [];
    private readonly Template<CurrencyConversionButton> _currencyConversionButtonTemplate = TemplateOf<CurrencyConversionButton>();
    private CurrencyConversionGroupParent[] _currencyConversionButtonParents = [];
    private SceneObject _currencyExchangeOptionsContainer = null!;
    private SceneObject _exchangingContainer = null!;
    private VorrText _topDurationText = null!;
    private CurrencyConversionLine _conversionLine = null!;
    private ProgressBar _conversionProgressBarFill = null!;
    private VorrText _bottomDurationText = null!;
    private SceneObject _videoButtonContainer = null!;
    private WatchVideoButton _videoButton = null!;
    private SceneObject _currencyButtonContainer = null!;
    private CurrencyView _currencyButtonCurrencyView = null!;
    private SceneObject _waitButtonContainer = null!;
    private SceneObject _profitText = null!;
    private CurrencyConversionManager _currencyConversionManager = null!;
    private GameState _gameState = null!;
    private PopupManager _popupManager = null!;
    private Action _watchVideoCallback = null!;
    private Action _currencySpeedupCallback = null!;
    private CurrencyConversionButton.ButtonClickedDelegate _onCurrencyConversionButtonClicked = null!;
    private ICurrencyConversionBuilding? _currencyConversionBuilding;
    private IEventOrganizerQuery<CurrencyConversionEventOrganizer>? _organizerQuery;
    private IEventQuery<PresentsEvent>? _presentsQuery;
    private Routine? _timerRoutine;
    private ScrollView _offersScroll = null!;
    private SceneObject _moreOffersLeft = null!;
    private SceneObject _moreOffersRight = null!;
    private SceneObject _moreOffersLeftPlace = null!;
    private SceneObject _moreOffersRightPlace = null!;
    private float? _pendingOffersPosition;
    private CurrencyConversionButton? _pendingOfferInSight;
    private Action _setTimerText = () => { };

    private const float ArrowPlaceWidth = 80;

    public int CurrencyConversionButtonCount => _conversionButtons.Count;

    /// <summary>Whether offers lie beyond the right edge of the row, behind an arrow that scrolls to them.</summary>
    public bool HasMoreOffersRight => _moreOffersRight.ActiveSelf;

    public Widget Build()
    {
        Widget GroupRow(CurrencyConversionGroup group, bool hasTimer)
        {
            var row = Row().Gap(Space.Tiny).Named($"{group}");
            DelayedActionView? timer = null;
            if (hasTimer)
            {
                // Until its event starts, the timer lies over the group's offers and takes the taps that they could not serve.
                row.Add(Shade(Timer().Ref(out DelayedActionView view)).Stretch().Blocking().Named("NextExchange").Hidden());
                timer = view;
            }

            row.Ref(out RectTransform parent);
            _currencyConversionButtonParents = [.. _currencyConversionButtonParents, new CurrencyConversionGroupParent(group, parent, timer)];
            return row;
        }

        // An event can add offers to the building's own; the row then scrolls instead of widening the popup past the screen.
        var groups = Row(
                GroupRow(CurrencyConversionGroup.General, hasTimer: false),
                GroupRow(CurrencyConversionGroup.CurrencyExchangeEvent, hasTimer: true),
                GroupRow(CurrencyConversionGroup.PresentsEvent, hasTimer: false))
            .Gap(Space.Medium)
            .Pad(new Padding(0, CurrencyConversionButton.BadgeRise, CurrencyConversionButton.BadgeRise, 0))
            .With(new ContentSizeFitter { FitsWidth = true });
        // The arrows stand beside the row, in places of their own that open only while the row is too long, so that an arrow never
        // covers an offer; each stays at the edge of the screen it points to, whichever way the offers read.
        Widget ArrowPlace(Widget arrow, out SceneObject place) =>
            Stack(arrow.On(TextAnchor.MiddleCenter, 0, -CurrencyConversionButton.BadgeRise / 2)).Width(ArrowPlaceWidth).FillHeight().Ref(out place);
        // The caption heads the offers, as those of the statistics above head their values, so that it has room to stand at
        // their size in every language.
        var offers = Row(
                Icon("flip", 72),
                Column(
                        Caption("exchange_title").Fill().Align(TextAnchor.MiddleLeft),
                        RowAcrossScreen(
                                ArrowPlace(
                                    RoundButton(Skin.Chevron, () => _offersScroll.HorizontalNormalizedPosition = 0, size: 72).Rotate(180)
                                        .Named("MoreOffersLeft").Ref(out _moreOffersLeft),
                                    out _moreOffersLeftPlace),
                                Scroller(_offersScroll = new ScrollView(), groups, vertical: false)
                                    .Height(CurrencyConversionButton.Height + CurrencyConversionButton.BadgeRise),
                                ArrowPlace(
                                    RoundButton(Skin.Chevron, () => _offersScroll.HorizontalNormalizedPosition = 1, size: 72)
                                        .Named("MoreOffersRight").Ref(out _moreOffersRight),
                                    out _moreOffersRightPlace))
                            .Gap(Space.Tiny).Fill())
                    .Gap(0).Fill())
            .Gap(Space.Tiny).Ref(out _currencyExchangeOptionsContainer);

        // The note runs under the whole row: in the column beside the two speed-up buttons it would shrink out of reading.
        var running = Column(
                Row(
                        Column(
                                Label().Font(FontSize.Size36).Ref(out _topDurationText),
                                Embed(out _conversionLine),
                                Bar(Tone.Blue, 44).Ref(out _conversionProgressBarFill).Width(520).MinWidth(240),
                                Label().Font(FontSize.Size36).Ref(out _bottomDurationText))
                            .Gap(Space.Tiny).Fill(),
                        Row(Embed(_videoButton = new WatchVideoButton("finish_now") { WrapsLongText = true })).Ref(out _videoButtonContainer),
                        Row(Button(
                                ButtonStyleType.Large_Rectangle_Yellow, OnCurrencySpeedupPressed, Label("finish_now"),
                                CurrencyView.On(Price(), out _currencyButtonCurrencyView)).Named("FinishNow"))
                            .Ref(out _currencyButtonContainer),
                        Row(Icon("hourglass", 96)).Ref(out _waitButtonContainer))
                    .Gap(Space.Medium),
                Caption("exchange_profit_paused").Ref(out _profitText))
            .Gap(Space.Tiny).Ref(out _exchangingContainer);

        return Inset(offers, running).Pad(Space.Medium, Space.Small).Named(nameof(BuildingPopupExchangeContainer));
    }

    public void Initialize(
        CurrencyConversionManager currencyConversionManager,
        GameState gameState,
        PopupManager popupManager,
        EventQuerier eventQuerier,
        Action watchVideoCallback,
        Action currencySpeedupCallback,
        CurrencyConversionButton.ButtonClickedDelegate onCurrencyConversionButtonClicked)
    {
        (_currencyConversionManager, _gameState, _popupManager) = (currencyConversionManager, gameState, popupManager);
        (_watchVideoCallback, _currencySpeedupCallback, _onCurrencyConversionButtonClicked) =
            (watchVideoCallback, currencySpeedupCallback, onCurrencyConversionButtonClicked);
        _organizerQuery = eventQuerier.GetActiveOrNextEventQuery<CurrencyConversionEventOrganizer>();
        _presentsQuery = eventQuerier.GetActiveEventQuery<PresentsEvent>();
    }

    public void UpdateContent(ICurrencyConversionBuilding? currencyConversionBuilding)
    {
        Unsubscribe();
        if (currencyConversionBuilding is null)
        {
            Hide();
            return;
        }

        _currencyConversionBuilding = currencyConversionBuilding;
        if (currencyConversionBuilding.CurrencyConversion.State == CurrencyConversionState.Converting)
        {
            ShowExchanging();
            return;
        }

        UpdateOffers();
        _organizerQuery!.ActiveOrNextEventOrganizerChangedEvent += OnOrganizerChanged;
        _presentsQuery!.ActiveEventChangedEvent += OnPresentsChanged;
    }

    public void Hide()
    {
        _currencyConversionBuilding = null;
        Unsubscribe();
        StopRoutine(_timerRoutine);
        _videoButton.Owner.SetActive(false);
        Owner.SetActive(false);
        ClearButtons();
    }

    public void OnCurrencySpeedupPressed() => _currencySpeedupCallback();

    /// <summary>For guiding the player: the first offer that may be started, among the given conversions.</summary>
    public CurrencyConversionButton? GetAvailableConversionButton(
        bool shouldBeAbleToStart, IReadOnlyList<BuildingCurrencyConversionProperties> currencyConversionProperties)
    {
        if (_currencyConversionBuilding is not { } building || !_currencyConversionManager.FeatureEnabled)
        {
            return null;
        }

        return _conversionButtons.Find(button =>
            button.CurrencyConversionMetadata.Available
            && currencyConversionProperties.Contains(button.CurrencyConversionMetadata.Properties)
            && (!shouldBeAbleToStart || building.CanStartCurrencyConversion(button.CurrencyConversionMetadata)));
    }

    public int GetCurrencyConversionButtonIndex(CurrencyConversionButton button) => _conversionButtons.IndexOf(button);

    protected override void OnDestroy() => Unsubscribe();

    // The arrows show on the sides that have offers out of sight. A row is scrolled once its width is known.
    protected override void OnLateUpdate()
    {
        // The row is measured against the room it has with the arrows' places closed, so that opening them cannot undo the reason.
        var arrowPlaces = _moreOffersLeftPlace.ActiveSelf ? 2 * (ArrowPlaceWidth + Space.Tiny) : 0;
        var overflows = _offersScroll.Content.Rect.Width - (_offersScroll.Viewport.Rect.Width + arrowPlaces) > 1;
        if (overflows != _moreOffersLeftPlace.ActiveSelf)
        {
            _moreOffersLeftPlace.SetActive(overflows);
            _moreOffersRightPlace.SetActive(overflows);
        }

        if (overflows && _pendingOffersPosition is { } pending)
        {
            _offersScroll.HorizontalNormalizedPosition = pending;
            _pendingOffersPosition = null;
            if (_pendingOfferInSight is { Owner.ActiveInHierarchy: true } offer)
            {
                BringWhollyIntoSight((RectTransform)offer.Transform);
            }

            _pendingOfferInSight = null;
        }

        var position = _offersScroll.HorizontalNormalizedPosition;
        _moreOffersLeft.SetActive(overflows && position > 0.01f);
        _moreOffersRight.SetActive(overflows && position < 0.99f);
    }

    // Moves the row by the part of the offer, with the level badge on its corner, that lies beyond either edge of the room, so that
    // its cost is not cut off.
    private void BringWhollyIntoSight(RectTransform offer)
    {
        var viewport = _offersScroll.Viewport;
        var rect = offer.ScreenRect;
        var (left, right) = (viewport.ScreenToLocal(rect.Min).X, viewport.ScreenToLocal(rect.Max).X + CurrencyConversionButton.BadgeRise);
        var room = viewport.Rect;
        var cut = left < room.X ? left - room.X : right > room.XMax ? right - room.XMax : 0;
        var position = _offersScroll.Content.AnchoredPosition;
        _offersScroll.Content.AnchoredPosition = position with { X = position.X - cut };
    }

    private void OnOrganizerChanged(EventOrganizer? previous) => UpdateOffers();

    private void OnPresentsChanged(EventBase? previous) => UpdateOffers();

    private void Unsubscribe()
    {
        _organizerQuery?.ActiveOrNextEventOrganizerChangedEvent -= OnOrganizerChanged;
        _presentsQuery?.ActiveEventChangedEvent -= OnPresentsChanged;
    }

    private void UpdateOffers()
    {
        if (_currencyConversionBuilding is not { } building)
        {
            return;
        }

        var grouped = _currencyConversionManager.GetCurrencyConversions(building.CurrencyConversionType);
        if (_currencyConversionManager.FeatureEnabled && grouped.Values.Any(conversions => conversions.Count > 0))
        {
            ShowExchangeOptions(grouped);
        }
        else
        {
            HideView();
        }
    }

    private void ShowExchangeOptions(Dictionary<CurrencyConversionGroup, List<CurrencyConversionMetadata>> groupedConversions)
    {
        Owner.SetActive(true);
        _currencyExchangeOptionsContainer.SetActive(true);
        _exchangingContainer.SetActive(false);
        ClearButtons();
        foreach (var group in (CurrencyConversionGroup[])[CurrencyConversionGroup.General, CurrencyConversionGroup.CurrencyExchangeEvent, CurrencyConversionGroup.PresentsEvent])
        {
            if (groupedConversions.TryGetValue(group, out var conversions) && ShouldCreate(group, conversions) is { } parent)
            {
                for (var index = conversions.Count - 1; index >= 0; index--)
                {
                    var button = _currencyConversionButtonTemplate.Instantiate(parent);
                    button.Initialize(_gameState, _currencyConversionBuilding!, conversions[index], _onCurrencyConversionButtonClicked);
                    button.Transform.SetAsFirstSibling();
                    _conversionButtons.Insert(0, button);
                }
            }
        }

        // The popup is used for one building after another, so each opens its row anew: on the offers of a running event, which
        // come last and last only while the event does, or else on the building's first offers. A right-to-left row turns round,
        // which puts its first offers at the right end.
        var general = Array.Find(_currencyConversionButtonParents, entry => entry.Group == CurrencyConversionGroup.General)?.Parent;
        var (first, last) = TextDirection.IsRightToLeft ? (1f, 0f) : (0f, 1f);
        _offersScroll.HorizontalNormalizedPosition = first;
        // The event's offers need not fit the room exactly, so the row stops where its first one stands whole, not cut off at the edge.
        _pendingOfferInSight = _conversionButtons.Find(button => button.Transform.Parent != general);
        _pendingOffersPosition = _pendingOfferInSight is null ? first : last;

        // A group without offers takes no room, so that the row does not scroll for nothing.
        foreach (var entry in _currencyConversionButtonParents)
        {
            entry.Parent?.Owner.SetActive(_conversionButtons.Exists(button => button.Transform.Parent == entry.Parent));
        }

        if (_conversionButtons.Count == 0)
        {
            HideView();
        }
    }

    // The parent of the group's buttons, or none when the group is not shown now.
    private RectTransform? ShouldCreate(CurrencyConversionGroup group, List<CurrencyConversionMetadata> conversions)
    {
        var entry = Array.Find(_currencyConversionButtonParents, parent => parent.Group == group);
        if (entry?.Parent is null)
        {
            Log.Error($"Missing buttonParent for CurrencyConversionGroup '{group}'.");
            return null;
        }

        if (entry.NextExchangeTimer is { } timer)
        {
            if (group != CurrencyConversionGroup.CurrencyExchangeEvent || _organizerQuery?.ActiveOrNextEventOrganizer is not { } organizer)
            {
                return null;
            }

            if (organizer is { State: EventOrganizerState.PreStart } and CurrencyConversionEventOrganizer { EventStartProcess: { } start })
            {
                if (conversions.Any(conversion => conversion.Available))
                {
                    Log.Warning(
                        $"Showing inconsistent 'next event' timer overlay (that prevents clicking the exchange buttons) for CurrencyConversionGroup '{group}'.");
                }

                timer.Show(start);
                timer.Transform.Parent!.Owner.SetActive(true);
                timer.Transform.Parent.SetAsLastSibling();
            }
            else
            {
                timer.Transform.Parent!.Owner.SetActive(false);
            }

            return entry.Parent;
        }

        return group == CurrencyConversionGroup.PresentsEvent && _presentsQuery?.ActiveEvent is null ? null : entry.Parent;
    }

    private void ShowExchanging()
    {
        Owner.SetActive(true);
        _exchangingContainer.SetActive(true);
        _currencyExchangeOptionsContainer.SetActive(false);
        var process = _currencyConversionBuilding!.CurrencyConversion.Process;
        if (process is null)
        {
            HideView();
            return;
        }

        _conversionLine.Initialize(process.FromCurrencies.FirstOrDefault(), process.ToCurrencies.FirstOrDefault(), negateFromCurrency: false, showValues: true);
        ShowSpeedups(process);
        _profitText.SetActive(_currencyConversionBuilding is CommercialBuilding);
        StopRoutine(_timerRoutine);
        _timerRoutine = StartRoutine(TimerRoutine(process));
    }

    private void ShowSpeedups(CurrencyConversionProcess process)
    {
        var both = process.CanSpeedUpWithVideo && process.CanSpeedUpWithGold;
        _topDurationText.Owner.SetActive(both);
        _setTimerText = both
            ? () => _topDurationText.LocalizedString = Localization.Format(Localization.Key("event_time_left"), RemainingTime(process))
            : () => _bottomDurationText.LocalizedString = RemainingTime(process);
        _bottomDurationText.Owner.SetActive(!both);

        _videoButtonContainer.SetActive(process.CanSpeedUpWithVideo);
        if (process.CanSpeedUpWithVideo)
        {
            _videoButton.Initialize(process.VideoAdsManager, _popupManager, _watchVideoCallback);
            _videoButton.Owner.SetActive(true);
        }

        _currencyButtonContainer.SetActive(process.CanSpeedUpWithGold);
        if (process.CanSpeedUpWithGold)
        {
            _currencyButtonCurrencyView.Initialize(process.UpspeedCost);
        }

        _waitButtonContainer.SetActive(!process.CanSpeedUpWithVideo && !process.CanSpeedUpWithGold);
    }

    private IEnumerator TimerRoutine(CurrencyConversionProcess process)
    {
        bool goldOffered = process.CanSpeedUpWithGold;
        while (true)
        {
            // A conversion into gold may be bought out only for less than it yields, which the falling price comes to at last.
            if (process.CanSpeedUpWithGold != goldOffered)
            {
                goldOffered = process.CanSpeedUpWithGold;
                ShowSpeedups(process);
            }

            _setTimerText();
            _conversionProgressBarFill.SetProgress(process.CompletionPercentage);

            // The price steps down as the time runs out; the button shows what a tap takes now.
            if (goldOffered)
            {
                _currencyButtonCurrencyView.Initialize(process.UpspeedCost);
            }

            yield return process.WaitForProcessSeconds(1);
        }
    }

    private static ILocalizedString RemainingTime(CurrencyConversionProcess process) =>
        Localization.ShortTimeSpan(TimeSpan.FromSeconds(process.RemainingTimeSeconds));

    // Hides the view but keeps following the building, for an offer that comes back with an event.
    private void HideView()
    {
        StopRoutine(_timerRoutine);
        Owner.SetActive(false);
        ClearButtons();
    }

    private void ClearButtons()
    {
        foreach (var button in _conversionButtons)
        {
            button.Owner.Destroy();
        }

        _conversionButtons.Clear();
        _pendingOfferInSight = null;
    }

    /// <summary>Where the buttons of one group go, and the timer that covers them until their event starts.</summary>
    private sealed record CurrencyConversionGroupParent(CurrencyConversionGroup Group, RectTransform? Parent, DelayedActionView? NextExchangeTimer);
}
