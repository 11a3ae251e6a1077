/*
 * Builds and drives one reward of a milestone track. Build lays out the widgets and keeps hold of
 * the parts that change later; Initialize then binds the item to a game state, an event and a
 * milestone, paints it once and subscribes to their changes. From then on progress refills the
 * bar, a new milestone or event state repaints the balloon and buttons, and a new balance can
 * reprice the last-chance button. Clicks are checked against the current state and handed to the
 * milestone; they change no visuals themselves. OnDestroy unsubscribes and drops the references.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views.Milestones;

/// <summary>Where on the track a reward stands: the first and last balloons close the bar at their ends.</summary>
public enum MilestoneRewardItemPlace
{
    First,
    Middle,
    Last,
}

/// <summary>One reward of an event's track: a balloon with the reward, the stretch of bar that leads to it, and its buttons.</summary>
public abstract class MilestoneRewardItem(MilestoneRewardItemPlace place) : Component, ITemplated
{
    /// <summary>
    /// Shared by the three places, so the columns of a track are equally wide; the last reward
    /// differs in its balloon, not in its column.
    /// </summary>
    private const float ItemWidth = 330;

    private SceneObject _rewardBalloonContainer = null!;
    private UIGradient _balloonBackgroundGradient = null!;
    private Image _balloonPointer = null!;
    private CurrencyView _currencyView = null!;
    private SceneObject _currencyRays = null!;
    private SceneObject _currencyParticles = null!;
    private SceneObject _currencyAmountLabel = null!;
    private CurrencyAnimationSource _currencyAnimationSource = null!;
    private SceneObject _collectableContainer = null!;
    private SceneObject _collectButton = null!;
    private SceneObject _collectedContainer = null!;
    private SceneObject _lastChanceButton = null!;
    private CurrencyView _lastChanceButtonCurrencyView = null!;
    private Image _progressBarFill = null!;
    private VorrText _milestoneAmountLabel = null!;
    private GameState? _gameState;
    private IMilestoneEvent? _event;
    private EventMilestone? _milestone;
    /// <summary>
    /// Amount at which this item's stretch of bar begins, so that the fill counts from the previous
    /// milestone and not from zero.
    /// </summary>
    private long _previousMilestoneAmount;

    /// <summary>
    /// Null until Initialize has run, and again after OnDestroy.
    /// </summary>
    public EventMilestone? Milestone => _milestone;

    /// <summary>The styles per milestone state.</summary>
    public IReadOnlyList<BackgroundGradients> BackgroundGradientSettings { get; init; } = BackgroundGradients.Default;

    /// <summary>The item's name in log messages.</summary>
    protected abstract string LogName { get; }

    /// <summary>
    /// Has to run before Initialize, which writes into the widgets captured here.
    /// </summary>
    public Widget Build()
    {
        // The icon and the rays scale with the balloon: at 250 they measure 155 and 312.5, at 196
        // about 121.5 and 245.
        var big = place == MilestoneRewardItemPlace.Last;
        var balloonSize = big ? 250f : 196f;
        var currency = CurrencyView.On(
            Column(Icon(balloonSize * 0.62f), Outlined(size: FontSize.Size44).Ref(out SceneObject amount)).Gap(-Space.Small), out _currencyView);
        _currencyAmountLabel = amount;
        var balloon = Stack(
                Sunburst(Color.White.WithAlpha(0.75f), balloonSize * 1.25f).Ref(out SceneObject rays),
                Stack().Skin(Skin.Bubble).Stretch().With(_balloonBackgroundGradient = new UIGradient()),
                Sparkles().Ref(out SceneObject particles),
                currency,
                Picture(Skin.BalloonTail, 60, 38).On(TextAnchor.LowerCenter, 0, -30).Ref(out _balloonPointer))
            .Named("RewardBalloon").Size(balloonSize)
            .With(_currencyAnimationSource = new CurrencyAnimationSource());
        (_currencyRays, _currencyParticles) = (rays, particles);

        var collect = SmallButton("collect", OnCollectClicked, ButtonStyleType.Small_Rectangle_Green).Named("Collect").Ref(out _collectButton);
        var collectable = Stack(collect).Height(110).Fill().Ref(out _collectableContainer);
        // As wide as the reward, less a margin for the letters' outline, so that a long word for it shrinks there rather than
        // running onto the next reward.
        var collected = Row(Glyph(Skin.Check, 64), Outlined("collected", tone: Tone.Green)).Gap(Space.Tiny).Stretch(new Padding(Space.Small, 0))
            .Named("Collected").Ref(out _collectedContainer);
        // Starts hidden because UpdateEventStateVisuals sets this button only when the event has
        // expired.
        var lastChance = Button(ButtonStyleType.Small_Rectangle_Yellow, OnLastChanceButtonClicked, CurrencyView.On(Price(), out _lastChanceButtonCurrencyView))
            .Named("LastChance").Hidden().Ref(out _lastChanceButton);
        // The three share one slot of fixed height, so switching between them moves neither the
        // balloon nor the bar.
        var buttons = Stack(collectable, collected, lastChance).Height(120).Fill();

        var bar = Bar(Tone.Orange, 44, out _progressBarFill, out _);
        var threshold = Chip(Tone.Blue, Outlined().Ref(out _milestoneAmountLabel)).Named("Milestone");
        // The first bar starts a little in from the row's start, its right end in a right-to-left row, where the bars fill from.
        var start = place == MilestoneRewardItemPlace.First ? Space.Large : -Space.Tiny;
        // The inset goes on the side where the bar starts, left or right by text direction. For
        // places other than the first it is negative, which lets the bar reach out towards the
        // previous reward so that the stretches join.
        var inset = TextDirection.IsRightToLeft ? new Padding(0, start, 8, 8) : new Padding(start, 0, 8, 8);
        var track = Stack(bar.Stretch(inset), threshold)
            .Height(64).Fill();

        return Column(Stack(balloon.Ref(out _rewardBalloonContainer)).Height(big ? 300 : 300).Fill(), buttons, track)
            .Named(GetType().Name).Gap(Space.Small).Width(ItemWidth).Align(TextAnchor.LowerCenter);
    }

    /// <summary>
    /// Meant to be called once per built item, as a further call would add the four handlers again.
    /// The fields are stored first because UpdateFill and the state visuals read them.
    /// </summary>
    public void Initialize(GameState gameState, IMilestoneEvent milestoneEvent, EventMilestone milestone, long previousMilestoneAmount)
    {
        (_gameState, _event, _milestone, _previousMilestoneAmount) = (gameState, milestoneEvent, milestone, previousMilestoneAmount);
        _currencyAnimationSource.Initialize(this);
        var reward = milestone.Properties.Reward;
        _currencyView.Initialize(reward);
        // A reward of exactly 1 is shown by its icon alone; from 2 upwards the number appears.
        _currencyAmountLabel.SetActive(reward.Value > 1);
        _milestoneAmountLabel.LocalizedString = Localization.Integer(milestone.Properties.Milestone);
        // The events report later changes only, so the current progress and state are painted here
        // by hand.
        UpdateFill();
        UpdateMilestoneStateVisuals(milestone);
        milestoneEvent.StateChangedEvent += OnEventStateChanged;
        milestone.ProgressChangedEvent += UpdateFill;
        milestone.StateChangedEvent += UpdateMilestoneStateVisuals;
        gameState.BalanceChangedEvent += OnBalanceChanged;
    }

    /// <summary>
    /// The state is tested again at the click, so a press on a reward that is not waiting for
    /// collection, or on an item without a milestone, does nothing.
    /// </summary>
    public void OnCollectClicked()
    {
        if (_milestone is { State: EventMilestoneState.Pending })
        {
            _milestone.Collect(this);
        }
    }

    /// <summary>
    /// Buying needs both an expired event and a milestone that is still locked; in any other
    /// combination the click is ignored.
    /// </summary>
    public void OnLastChanceButtonClicked()
    {
        if (_event is { State: EventState.Expired } && _milestone is { State: EventMilestoneState.Locked })
        {
            _milestone.Buy(this);
        }
    }

    /// <summary>
    /// Undoes the subscriptions of Initialize. It can run before Initialize or more than once: null
    /// references are skipped, and removing an absent handler has no effect.
    /// </summary>
    public void UnregisterEvents()
    {
        _event?.StateChangedEvent -= OnEventStateChanged;
        _milestone?.ProgressChangedEvent -= UpdateFill;
        _milestone?.StateChangedEvent -= UpdateMilestoneStateVisuals;
        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
    }

    /// <summary>
    /// Handles the milestone's state change and is also called directly by Initialize and on event
    /// state changes. It first picks the balloon's style, then switches the buttons, and last
    /// applies the event's state.
    /// </summary>
    public void UpdateMilestoneStateVisuals(EventMilestone milestone)
    {
        // A locked reward that can still be bought borrows the look of a pending one. Only the
        // style is swapped; the buttons below go by the real state, so no collect button appears
        // for it.
        var styleState = milestone.State == EventMilestoneState.Locked && _event!.IsLastChance(milestone) ? EventMilestoneState.Pending : milestone.State;
        var entry = BackgroundGradientSettings.FirstOrDefault(gradients => gradients.Key == styleState);
        if (entry is null)
        {
            // Without a style entry the method stops here, leaving the balloon and the buttons as
            // they were.
            Log.Error($"[{LogName}-{milestone.PropertiesIdentifier}] Missing {nameof(StateStyle)} for milestone state '{styleState}'");
            return;
        }

        var rewardType = milestone.Properties.Reward.ToCurrencyType();
        // An override for the reward's currency wins over the state's default. With the default
        // settings a locked Gold reward turns purple and other locked rewards blue, while a
        // pending Gold reward has no override and turns orange.
        var style = entry.Value.CurrencyStyleOverrides.FirstOrDefault(styles => styles.Key == rewardType)?.Value ?? entry.Value.DefaultStyle;
        _balloonBackgroundGradient.ApplyGradient(style.BackgroundGradient);
        // The tail takes the gradient's bottom colour so that it continues the lower edge of the
        // balloon.
        _balloonPointer.Color = style.BackgroundGradient.BottomColor;
        _currencyRays.SetActive(style.ShowRays);
        _currencyParticles.SetActive(style.ShowParticles);

        var state = milestone.State;
        // A state outside these three is logged and then treated as locked for the buttons:
        // neither the collect button nor the collected mark is shown.
        if (state is not (EventMilestoneState.Locked or EventMilestoneState.Pending or EventMilestoneState.Collected))
        {
            Log.Error($"[{LogName}-{milestone.PropertiesIdentifier}] Missing visuals update for milestone state '{state}'");
            state = EventMilestoneState.Locked;
        }

        _collectableContainer.SetActive(state != EventMilestoneState.Collected);
        _collectButton.SetActive(state == EventMilestoneState.Pending);
        _collectedContainer.SetActive(state == EventMilestoneState.Collected);
        // Runs last because the event decides whether the balloon made up above is visible at all.
        UpdateEventStateVisuals();
    }

    protected override void OnDestroy()
    {
        // Must come before the fields are cleared, since it finds the event sources through them.
        UnregisterEvents();
        (_gameState, _event, _milestone) = (null, null, null);
        _currencyAnimationSource.Deinitialize();
    }

    /// <summary>
    /// Fills the bar by the share of the way from the previous milestone to this one. With a
    /// previous amount of 100, a milestone of 300 and 150 owned, 50 of 200 gives 0.25.
    /// </summary>
    private void UpdateFill()
    {
        var milestone = _milestone!;
        var done = milestone.OwnedMilestoneCurrencyAmount - _previousMilestoneAmount;
        // Below one whole point past the previous milestone the bar stays empty and no division
        // takes place. The clamp keeps it full when the player owns more than the milestone asks.
        _progressBarFill.FillAmount = done >= 1 ? Math.Clamp(done / (float)(milestone.Properties.Milestone - _previousMilestoneAmount), 0, 1) : 0;
    }

    /// <summary>
    /// Decides by the event's state whether the balloon shows and, after expiry, whether the last
    /// chance is offered. Reads the stored milestone and event, so it needs Initialize to have set
    /// them.
    /// </summary>
    private void UpdateEventStateVisuals()
    {
        var milestone = _milestone!;
        var milestoneEvent = _event!;
        if (milestoneEvent.State != EventState.Expired)
        {
            // Before expiry the balloon is visible only while the event is active.
            _rewardBalloonContainer.SetActive(milestoneEvent.State == EventState.Active);
            return;
        }

        var lastChance = milestoneEvent.IsLastChance(milestone);
        // After expiry a reward that was reached or collected keeps its balloon, while a locked
        // one keeps it only if it can still be bought.
        _rewardBalloonContainer.SetActive(milestone.State != EventMilestoneState.Locked || lastChance);
        _lastChanceButton.SetActive(lastChance);
        if (lastChance)
        {
            RefreshLastChancePrice();
        }
    }

    private void RefreshLastChancePrice() => _lastChanceButtonCurrencyView.Initialize(_milestone!.LastChanceCost);

    /// <summary>
    /// Repaints everything, because the style as well as the balloon and the last-chance button
    /// depend on the event.
    /// </summary>
    private void OnEventStateChanged(EventBase liveEvent) => UpdateMilestoneStateVisuals(_milestone!);

    /// <summary>
    /// Reads the last-chance cost again when the milestone's own currency is involved. Looking in
    /// both balances also catches a currency that has just appeared or just vanished; other balance
    /// changes are ignored.
    /// </summary>
    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData)
    {
        var points = _milestone!.MilestoneCurrency;
        if (_event!.State == EventState.Expired && (oldBalance.Contains(points) || newBalance.Contains(points)) && _event.IsLastChance(_milestone))
        {
            RefreshLastChancePrice();
        }
    }
}
