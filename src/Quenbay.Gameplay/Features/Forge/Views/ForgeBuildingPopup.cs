/*
 * Runs the forge screen and offers its lane bars as landing points for currency animations.
 * Initialize sets up what lasts for the popup's life, including the registration with the
 * animation spawner, while Open creates a view per lane and Closed destroys them again. The
 * lookups search the current lane views, so they find nothing while the popup is closed.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>The forge's screen: a lane per recipe, with slots to start and collect and further slots to buy.</summary>
public sealed partial class ForgeBuildingPopup : Popup, ICurrencyAnimatorTargetFinder
{
    private static readonly Template<ForgeLaneView> ForgeLaneViewTemplate = Quenbay.Gameplay.UI.Theme.Ui.TemplateOf<ForgeLaneView>();

    private readonly List<ForgeLaneView> _forgeLanes = [];
    private GameState _gameState = null!;

    public override string AnalyticsScreenName => ScreenView.ForgeBuilding;

    public int Priority => 5;

    /// <summary>
    /// The registration outlasts closing, so this tells whether the popup can take part at the
    /// moment.
    /// </summary>
    public bool IsActive => IsOpen;

    public IReadOnlyList<ForgeLaneView> ForgeLanes => _forgeLanes;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _gameState = model.Game!.GameState;
        _goldCurrencyBarView.Initialize(_gameState);
        _headerText.LocalizedString = Localization.Format(Localization.Key("forge_x"), Localization.Key("keys"));
        CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // The request must be a ForgeBuildingPopupRequest, or the cast throws.
        foreach (var lane in ((ForgeBuildingPopupRequest)request).ForgeBuilding.ForgeLanes)
        {
            var view = ForgeLaneViewTemplate.Instantiate(_forgeLaneViewParent);
            view.Initialize(lane, _gameState);
            _forgeLanes.Add(view);
        }

        _goldCurrencyBarView.Show();
    }

    /// <summary>A collected slot's goods land on its own lane's bar of that currency.</summary>
    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency)
    {
        var type = currency.ToCurrencyType();
        // Lanes are searched in their order, and the first with a visible bar of this currency
        // wins, even when a later lane has one too. Null means that no lane shows it.
        foreach (var lane in _forgeLanes)
        {
            if (lane.CurrencyBars.TryGetValue(type, out var bar) && bar.Owner.ActiveInHierarchy)
            {
                return bar.CurrencyAnimationTarget;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the mask of the whole lane that holds the slot; GetForgeSlotMaskTransform gives that
    /// of the slot alone.
    /// </summary>
    public RectTransform? GetMaskTransform(ForgeSlot forgeSlot) =>
        _forgeLanes.Find(lane => lane.ForgeSlots.Any(slot => slot.ForgeSlot == forgeSlot))?.MaskTransform;

    public RectTransform? GetForgeSlotMaskTransform(ForgeSlot forgeSlot) =>
        _forgeLanes.SelectMany(lane => lane.ForgeSlots).FirstOrDefault(slot => slot.ForgeSlot == forgeSlot)?.MaskTransform;

    protected override void Closed()
    {
        _goldCurrencyBarView.Hide();
        _forgeLanes.ForEach(lane => lane.Owner.Destroy());
        // Destroying the views does not empty the list. Without this, the next Open would add to
        // dead lanes, and the lookups would still search them.
        _forgeLanes.Clear();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Undoes the registration from Initialize, so the spawner does not keep a destroyed popup;
        // it is skipped when no spawner exists.
        StaticBehaviour<CurrencyAnimationSpawner>.Instance?.UnregisterCurrencyAnimationTargetFinder(this);
        base.OnDestroy();
    }
}
