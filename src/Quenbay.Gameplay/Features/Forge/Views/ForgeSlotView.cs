/*
 * Builds three overlapping contents for one forge slot and shows the one that matches the slot's
 * state. Build creates the widgets and fills the fields, so it has to run before Initialize, which
 * subscribes to the slot and the balance and draws the first state. After that a state change
 * redraws everything through UpdateVisuals, while a balance change only refreshes the start
 * button. Clicks go the other way: they ask the ForgeSlot to act, and the view follows when the
 * slot reports its new state.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>One slot of a forge lane: ready to start, forging with its timer, or holding what it made.</summary>
public sealed class ForgeSlotView : Component, ITemplated
{
    /// <summary>
    /// Filled in Initialize with one content for each state. UpdateVisuals walks it to switch
    /// contents, so a state without an entry here would leave the card empty.
    /// </summary>
    private readonly Dictionary<CurrencyConversionState, SceneObject> _contents = [];
    private SceneObject _idleContent = null!;
    private CurrencyView _idleConversionCurrencyView = null!;
    private VorrText _idleConversionDurationText = null!;
    private VorrButton _idleConversionButton = null!;
    private CurrencyView _idleConversionButtonCurrencyView = null!;
    private SceneObject _convertingContent = null!;
    private Image _convertingConversionCurrencyImage = null!;
    private DelayedActionView _convertingConversionTimer = null!;
    private Tweener _convertingConversionTweener = null!;
    private SceneObject _collectableContent = null!;
    private CurrencyView _collectableConversionCurrencyView = null!;
    private CurrencyAnimationSource _collectableConversionCurrencyAnimationSource = null!;
    private Tweener _collectableConversionTweener = null!;
    private RectTransform _maskTransform = null!;
    /// <summary>
    /// Set together with ForgeSlot, which is why UpdateInteractable can use it without a null check
    /// once it has found a slot.
    /// </summary>
    private GameState? _gameState;

    public ForgeSlot? ForgeSlot { get; private set; }

    public RectTransform MaskTransform => _maskTransform;

    public Widget Build()
    {
        var idle = Column(
                CurrencyView.On(Row(Icon(120), Title().Points(60)).Gap(Space.Tiny), out _idleConversionCurrencyView),
                Label().Points(36).Ref(out _idleConversionDurationText),
                Button(ButtonStyleType.Small_Rectangle_Green, OnStartConversionClicked, Label("forge_start"), CurrencyView.On(Price(), out _idleConversionButtonCurrencyView))
                    .Named("StartForging").Ref(out _idleConversionButton))
            .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _idleContent);
        var glowing = Icon(150).Ref(out _convertingConversionCurrencyImage);
        // The icon and its tweener belong to the same owner object. The tween is only prepared
        // here; UpdateVisuals starts it when the slot is converting.
        _convertingConversionTweener = Motion.Throb(glowing.Rect);
        glowing.Owner.Add(_convertingConversionTweener);
        // A long countdown takes a second line rather than shrinking into the narrow card, and its pill grows to hold both.
        var timer = Timer().Set<VorrText>(label => label.Wraps = true).Ref(out _convertingConversionTimer).Ref(out SceneObject pill);
        pill.Get<LayoutElement>()!.PreferredHeight = LayoutSize.Unset;
        var converting = Column(Stack(Glow(Tone.Orange.Top(), 220), glowing).Size(180), timer)
            .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _convertingContent);
        var made = CurrencyView.On(Column(Icon(150), Title().Points(60)).Gap(0), out _collectableConversionCurrencyView)
            .With(_collectableConversionCurrencyAnimationSource = new CurrencyAnimationSource());
        _collectableConversionTweener = Motion.Throb(made.Rect);
        made.Owner.Add(_collectableConversionTweener);
        var collectable = Column(
                Stack(Sunburst(Palette.Sunlight.WithAlpha(0.8f), 300), made).Size(200),
                SmallButton("forge_collect", OnCollectClicked, ButtonStyleType.Small_Rectangle_Yellow).Named("CollectSlot"))
            .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _collectableContent);
        // The three contents are stretched over the same area of the card, which works because
        // UpdateVisuals leaves only one of them active.
        return Card(Tone.Paper, Stack(idle, converting, collectable).Stretch()).Size(250, 330).Ref(out _maskTransform);
    }

    /// <summary>
    /// Call it once, after Build: a second call would add both handlers again, and OnDestroy
    /// removes only one pair.
    /// </summary>
    public void Initialize(ForgeSlot forgeSlot, GameState gameState)
    {
        (ForgeSlot, _gameState) = (forgeSlot, gameState);
        forgeSlot.StateChangedEvent += OnStateChanged;
        gameState.BalanceChangedEvent += OnBalanceChanged;
        _contents[CurrencyConversionState.Idle] = _idleContent;
        _contents[CurrencyConversionState.Converting] = _convertingContent;
        _contents[CurrencyConversionState.Collectable] = _collectableContent;
        _collectableConversionCurrencyAnimationSource.Initialize(this);
        // The events report later changes only, so the present state has to be drawn here. It
        // comes last because it reads the slot, the balance and the content table set above.
        UpdateVisuals();
    }

    /// <summary>
    /// Changes nothing on screen by itself. If the slot does start, its StateChangedEvent brings
    /// the redraw.
    /// </summary>
    public void OnStartConversionClicked() => ForgeSlot?.TryStartConversion();

    public void OnCollectClicked() => ForgeSlot?.TryCollect(this);

    protected override void OnDestroy()
    {
        // A view destroyed before Initialize has no slot and no game state, and so nothing to
        // unsubscribe from.
        if (ForgeSlot is not null)
        {
            ForgeSlot.StateChangedEvent -= OnStateChanged;
        }

        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
        _collectableConversionCurrencyAnimationSource.Deinitialize();
        base.OnDestroy();
    }

    private void OnStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState) => UpdateVisuals();

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data)
    {
        // The button shows only while the slot is idle. Balance changes in the other states can be
        // ignored because UpdateVisuals checks the price again on the way back to idle.
        if (ForgeSlot?.State == CurrencyConversionState.Idle)
        {
            UpdateInteractable();
        }
    }

    private void UpdateVisuals()
    {
        if (ForgeSlot is not { } slot)
        {
            return;
        }

        // Runs before the switch, so the content is already active when its texts, timer and
        // tweens are set.
        foreach (var (state, content) in _contents)
        {
            content.SetActive(state == slot.State);
        }

        var recipe = slot.CurrencyConversionProperties;
        // Each case also stops what the other two states may have left running, since a redraw
        // does not know which state came before.
        switch (slot.State)
        {
            case CurrencyConversionState.Idle:
                // What the recipe makes goes at the top of the card; what it costs goes on the
                // button below.
                _idleConversionCurrencyView.Initialize(recipe.ToCurrency);
                _idleConversionDurationText.LocalizedString = Localization.TimeSpan(TimeSpan.FromSeconds(recipe.Duration), hideSecondPartWhenZero: true);
                _idleConversionButtonCurrencyView.Initialize(recipe.FromCurrency);
                // The button takes its colour from the currency that it costs: a recipe paid in
                // GoldNugget gets the yellow style, and a currency without a case of its own gets
                // the green one that Build started with.
                _idleConversionButton.SetInteractableStyle(recipe.FromCurrency.ToCurrencyType() switch
                {
                    CurrencyType.SilverNugget => ButtonStyleType.Small_Rectangle_White,
                    CurrencyType.GoldNugget => ButtonStyleType.Small_Rectangle_Yellow,
                    CurrencyType.DiamondNugget => ButtonStyleType.Small_Rectangle_Purple,
                    _ => ButtonStyleType.Small_Rectangle_Green,
                });
                UpdateInteractable();
                _convertingConversionTimer.Hide();
                _convertingConversionTweener.StopIfPlaying();
                _collectableConversionTweener.StopAndReset();
                break;
            case CurrencyConversionState.Converting:
                // Shows the first currency that the running process holds. The recipe's own input
                // stands in when there is no process or its currencies are empty, as with a recipe
                // that takes nothing.
                var consumed = slot.ConversionProcess?.FromCurrencies is { KeyCount: > 0 } from ? from[0] : recipe.FromCurrency;
                _convertingConversionCurrencyImage.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(consumed);
                _convertingConversionTimer.Show(slot.ConversionProcess);
                PlayFromRandomOffset(_convertingConversionTweener);
                _collectableConversionTweener.StopAndReset();
                break;
            case CurrencyConversionState.Collectable:
                // The same choice for the result: the first currency of the actual profit if it
                // has one, otherwise what the recipe promises.
                var profit = slot.CollectBehaviour?.Profit is { KeyCount: > 0 } made ? made[0] : recipe.ToCurrency;
                _collectableConversionCurrencyView.Initialize(profit);
                PlayFromRandomOffset(_collectableConversionTweener);
                _convertingConversionTimer.Hide();
                _convertingConversionTweener.StopIfPlaying();
                break;
        }
    }

    /// <summary>Slots side by side do not pulse in step.</summary>
    private static void PlayFromRandomOffset(Tweener tweener)
    {
        // A tween that is already playing keeps its place, so a repeated redraw does not make it
        // jump. Otherwise the start is a random share of the animation: a value of 0.25 on a
        // two-second tween starts it half a second in.
        if (!tweener.IsPlaying)
        {
            tweener.PlayWithOffset(Rng.Value * tweener.AnimationTime);
        }
    }

    /// <summary>A recipe that takes nothing can always start.</summary>
    private void UpdateInteractable() =>
        _idleConversionButton.Interactable = ForgeSlot is { } slot && (!slot.CurrencyConversionProperties.FromCurrency.IsValid || _gameState!.CanAfford(slot.CurrencyConversionProperties.FromCurrency));
}
