/*
 * Shows one recipe of a wonder and lets the player start or collect it. After Build and
 * Initialize, UpdateVisuals derives the whole look from the state of the building's single
 * conversion and from whether that conversion belongs to this recipe. It runs again on each
 * conversion state change and whenever SetEventRunning reports the event's state. Clicks only ask
 * the conversion or the building to act, and the item repaints when the state change comes back.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>One recipe of a wonder: its souvenir, what it yields, how long it takes, and its timer or collect button while it runs.</summary>
public sealed class WonderConversionItem : Component, ITemplated
{
    private VorrText _souvenirLabel = null!;
    private Image _souvenirIcon = null!;
    private SceneObject _souvenirGlowRoot = null!;
    private SceneObject _durationRoot = null!;
    private VorrText _durationLabel = null!;
    private VorrButton _conversionButton = null!;
    private CurrencyView _conversionButtonCurrencyView = null!;
    private SceneObject _activeConversionItems = null!;
    private DelayedActionView _activeConversionTimerView = null!;
    private CurrencyView _activeConversionCurrencyView = null!;
    private SceneObject _collectableItems = null!;
    private CurrencyView _collectableCurrencyView = null!;
    private WonderConversionProperties _recipe = null!;
    /// <summary>
    /// Set by Initialize and cleared by OnDestroy; the click handlers do nothing without it.
    /// </summary>
    private WonderBuilding? _wonderBuilding;
    /// <summary>
    /// False until SetEventRunning is called, so a new item cannot start a conversion before its
    /// owner has told it about the event.
    /// </summary>
    private bool _eventRunning;

    public WonderConversionProperties Recipe => _recipe;

    public Widget Build()
    {
        var souvenir = Stack(Glow(Palette.Sunlight, 250).Ref(out _souvenirGlowRoot), Icon(200).Ref(out _souvenirIcon)).Size(230);
        // The duration hides while this souvenir runs or waits, but keeps its room, so that the card stays as tall as its
        // neighbours and the row of cards lines up.
        var duration = Stack(
                Row(Icon("clock", 56), Label().Ref(out _durationLabel)).Gap(Space.Tiny).Stretch().Named("Duration").Ref(out _durationRoot))
            .Height(64).Fill();
        var start = Button(ButtonStyleType.Small_Rectangle_Green, OnStartConversionClicked, CurrencyView.On(Price(), out _conversionButtonCurrencyView, showPlus: true))
            .Named("StartConversion").Width(300).Ref(out _conversionButton);
        var active = Column(
                Timer().Ref(out _activeConversionTimerView),
                CurrencyView.On(Price(), out _activeConversionCurrencyView, showPlus: true))
            .Gap(Space.Tiny).Named("Converting").Ref(out _activeConversionItems);
        var collect = Button(ButtonStyleType.Small_Rectangle_Yellow, OnCollectClicked, Label("collect"), CurrencyView.On(Price(), out _collectableCurrencyView))
            .Named("Collect").Width(300).Ref(out _collectableItems);
        // The three blocks share one slot of fixed height; Show makes at most one of them visible.
        var actions = Stack(start, active, collect).Height(170).Fill();
        return Card(Tone.Paper, Label().Ref(out _souvenirLabel).Height(64), souvenir, duration, actions)
            .Named(nameof(WonderConversionItem)).Gap(Space.Small).Width(400).Align(TextAnchor.UpperCenter);
    }

    /// <summary>
    /// Needs the widgets from Build. The recipe and building are stored first, because
    /// UpdateVisuals reads both.
    /// </summary>
    public void Initialize(WonderConversionProperties recipe, WonderBuilding wonderBuilding)
    {
        (_recipe, _wonderBuilding) = (recipe, wonderBuilding);
        var souvenir = SouvenirAsset.Get(recipe.SouvenirType);
        _souvenirLabel.LocalizedString = souvenir.LocalizedName;
        _souvenirIcon.Sprite = souvenir.Sprite;
        _conversionButtonCurrencyView.Initialize(recipe.ToCurrency);
        // The recipe's duration is in seconds, so 5400 becomes a time span of one hour and thirty
        // minutes.
        _durationLabel.LocalizedString = Localization.TimeSpan(TimeSpan.FromSeconds(recipe.Duration), hideSecondPartWhenZero: true);
        UpdateVisuals();
        // Subscribed after the first paint; OnDestroy removes the handler.
        wonderBuilding.CurrencyConversion.StateChangedEvent += OnConversionStateChanged;
    }

    /// <summary>
    /// Wonder points have a wallet only while a wonders event runs, and a conversion is dropped when its event ends, so a souvenir
    /// begun at any other time would take the player's money for points that are lost.
    /// </summary>
    public void SetEventRunning(bool running)
    {
        _eventRunning = running;
        UpdateVisuals();
    }

    /// <summary>
    /// Repeats the test behind the button's interactable flag, so a click that arrives after the
    /// event or the conversion has changed starts nothing.
    /// </summary>
    public void OnStartConversionClicked()
    {
        if (_eventRunning && _wonderBuilding?.CurrencyConversion is { State: CurrencyConversionState.Idle } conversion)
        {
            conversion.TryStartConversion(_recipe);
        }
    }

    /// <summary>
    /// Collecting goes through the building's own press handling instead of calling the conversion
    /// directly.
    /// </summary>
    public void OnCollectClicked()
    {
        if (_wonderBuilding is { CurrencyConversion.State: CurrencyConversionState.Collectable })
        {
            _wonderBuilding.OnPressed();
        }
    }

    /// <summary>
    /// Must not run before Initialize or after OnDestroy, since it relies on the building being
    /// set.
    /// </summary>
    public void UpdateVisuals()
    {
        var conversion = _wonderBuilding!.CurrencyConversion;
        var state = conversion.State;
        // The currencies of the conversion in progress or waiting; null when it is idle or has no
        // process or profit to read.
        var running = state switch
        {
            CurrencyConversionState.Converting => conversion.Process?.ToCurrencies,
            CurrencyConversionState.Collectable => conversion.ConversionCollectBehaviour?.Profit,
            _ => null,
        };
        // The conversion is matched to a recipe by amount: if it yields 50 in total, the row whose
        // recipe yields 50 is taken as the running one and a row yielding 80 is not. This relies
        // on the recipes of a wonder yielding different amounts.
        var thisRow = running is not null && running.SumValues == _recipe.ToCurrency.Value;
        switch (state)
        {
            // Nothing runs, so each row offers its start button, which can be pressed only during
            // an event.
            case CurrencyConversionState.Idle:
                Show(duration: true, glow: true, button: true, interactable: _eventRunning, active: false, collectable: false, alpha: 1);
                break;
            case CurrencyConversionState.Converting when thisRow:
                Show(duration: false, glow: true, button: false, interactable: false, active: true, collectable: false, alpha: 1);
                // Comes after Show, which has just made the block around the timer visible.
                _activeConversionTimerView.Show(conversion.Process);
                _activeConversionCurrencyView.Initialize(conversion.Process!.ToCurrencies[0]);
                break;
            // Another recipe occupies the wonder, so this row keeps its button in view but
            // disabled and dims its souvenir to half opacity.
            case CurrencyConversionState.Converting or CurrencyConversionState.Collectable when !thisRow:
                Show(duration: true, glow: true, button: true, interactable: false, active: false, collectable: false, alpha: 0.5f);
                break;
            // Only the matching row gets here, because the case above has taken the others. The
            // match used the full profit, while the button shows what remains to be collected.
            case CurrencyConversionState.Collectable:
                Show(duration: false, glow: false, button: false, interactable: false, active: null, collectable: true, alpha: 1);
                _collectableCurrencyView.Initialize(conversion.ConversionCollectBehaviour!.RemainingProfit[0]);
                break;
        }
    }

    /// <summary>
    /// The building can outlive this item, so the handler is removed before the reference is
    /// dropped.
    /// </summary>
    protected override void OnDestroy()
    {
        _wonderBuilding?.CurrencyConversion.StateChangedEvent -= OnConversionStateChanged;
        _wonderBuilding = null;
    }

    /// <summary>Sets the blocks of the row; a null <paramref name="active"/> hides the running blocks but leaves the timer alone.</summary>
    private void Show(bool duration, bool glow, bool button, bool interactable, bool? active, bool collectable, float alpha)
    {
        _durationRoot.SetActive(duration);
        _souvenirGlowRoot.SetActive(glow);
        _conversionButton.Owner.SetActive(button);
        _conversionButton.Interactable = interactable;
        // Only an explicit false stops the timer; true leaves it to the caller, who starts it
        // after this call.
        if (active == false)
        {
            _activeConversionTimerView.Hide();
        }

        _activeConversionItems.SetActive(active == true);
        _collectableItems.SetActive(collectable);
        _souvenirIcon.Color = Color.White.WithAlpha(alpha);
    }

    private void OnConversionStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState) => UpdateVisuals();
}
