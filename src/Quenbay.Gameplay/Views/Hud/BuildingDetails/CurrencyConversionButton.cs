/*
 * Shows one conversion as a button and reports a click on it together with the building it was
 * bound to. Build makes the button with its conversion line, lock and level badge; Initialize then
 * binds a building and a recipe and works out lock, price and visibility from them. These hold
 * until Initialize is called again, so the owner has to call it when the level, the conversion
 * state or the player's money changes. The conversion itself is started by whoever receives the
 * delegate.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>One conversion that a building offers; locked until the building reaches the level it needs.</summary>
public sealed class CurrencyConversionButton : Component, ITemplated
{
    /// <summary>The button's height; its level badge rises this far above it.</summary>
    public const float Height = 120;

    public const float BadgeRise = 28;

    private VorrButton _button = null!;
    private CurrencyConversionLine _line = null!;
    private SceneObject _lockedIcon = null!;
    private BuildingLevelView _buildingLevelView = null!;
    /// <summary>
    /// Null until Initialize has run, and until then OnClicked does nothing.
    /// </summary>
    private ICurrencyConversionBuilding? _currencyConversionBuilding;
    private ButtonClickedDelegate? _onClicked;

    public delegate void ButtonClickedDelegate(ICurrencyConversionBuilding building, CurrencyConversionMetadata metadata);

    public CurrencyConversionMetadata CurrencyConversionMetadata { get; private set; }

    /// <summary>The area that a tutorial points at.</summary>
    public RectTransform TutorialMaskArea { get; private set; } = null!;

    public Widget Build()
    {
        var button = Button(ButtonStyleType.Large_Rectangle_White, OnClicked, Embed(out _line))
            .Width(316).MinHeight(Height).Pad(new Padding(10, 10, 10, 20))
            .Named(nameof(CurrencyConversionButton))
            .Ref(out _button)
            .Add(
                Icon("lock", 64).On(TextAnchor.LowerLeft, 30, 34).Ref(out _lockedIcon),
                Embed(_buildingLevelView = new BuildingLevelView(72)).On(TextAnchor.UpperRight, -10, -10));
        TutorialMaskArea = button.Rect;
        return button;
    }

    /// <summary>
    /// Can be called again to rebind the button, since it sets lock, badge, visibility and click
    /// target anew each time.
    /// </summary>
    public void Initialize(GameState gameState, ICurrencyConversionBuilding building, CurrencyConversionMetadata metadata, ButtonClickedDelegate onClicked)
    {
        (_currencyConversionBuilding, CurrencyConversionMetadata, _onClicked) = (building, metadata, onClicked);
        var recipe = metadata.Properties;
        var unlocked = building.CurrentLevel >= recipe.BuildingUnlockLevel;
        // Output that waits to be collected holds the building: a start would be refused until then.
        var idle = building.CurrencyConversion.State == CurrencyConversionState.Idle;
        // A recipe without a valid price is free and skips the check on money. With an unlock
        // level of 3, a building at level 2 keeps the button off however rich the player is.
        _button.Interactable = unlocked && idle && (!recipe.FromCurrency.IsValid || gameState.CanAfford(recipe.FromCurrency));
        _lockedIcon.SetActive(!unlocked);
        // The badge carries the level that the recipe needs, not the level that the building has.
        _buildingLevelView.Initialize(building.BuildingProperties.BuildingRarity, recipe.BuildingUnlockLevel);

        // A recipe that yields nothing hides the whole button, and its line and style are then
        // left as they were.
        Owner.SetActive(recipe.ToCurrency.Value > 0);
        if (recipe.ToCurrency.Value > 0)
        {
            // The price is shown as a loss, so 50 reads as -50. While locked, the numbers are
            // hidden and the icons stay, so the player sees which currencies are involved.
            _line.Initialize(recipe.FromCurrency, recipe.ToCurrency, negateFromCurrency: true, showValues: unlocked);
            _button.SetInteractableStyle(recipe.ButtonStyle);
        }
    }

    /// <summary>
    /// Passes on the pair stored by the last Initialize, so one handler can serve several buttons.
    /// </summary>
    public void OnClicked()
    {
        if (_currencyConversionBuilding is { } building)
        {
            _onClicked?.Invoke(building, CurrencyConversionMetadata);
        }
    }
}
