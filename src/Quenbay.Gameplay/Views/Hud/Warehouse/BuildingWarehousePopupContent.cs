/*
 * Joins one filter to the toggles that change it and the row that displays its result. A click on
 * a toggle changes the filter, whose event makes a visible page rebuild its row and then refresh
 * the notice and the reset button. Initialize must come before Show, and each Show is paired with
 * a Hide that ends the subscription.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Warehouse.Filters;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The page of one kind of building: its filter toggles and its row of stored buildings, or a word on what to do when there are none.</summary>
public sealed partial class BuildingWarehousePopupContent(BuildingType buildingType, params IReadOnlyList<BuildingFilterToggleView> toggles)
    : Component
{
    private readonly BuildingType _buildingType = buildingType;
    private readonly IReadOnlyList<BuildingFilterToggleView> _buildingFilterToggles = toggles;
    private BuildingWarehouseRecyclerScrollRect _recyclerScrollRect = null!;
    private DraggableBuilding _draggableBuilding = null!;
    private VorrButton _resetButton = null!;
    private SceneObject _noBuildingsStoredParent = null!;
    private VorrText _noBuildingsStoredText = null!;
    private PopupManager _popupManager = null!;
    /// <summary>
    /// Null until Initialize and again after OnDestroy, which is why the handlers that may run
    /// outside that span test for it.
    /// </summary>
    private BuildingWarehouseFilter? _buildingWarehouseFilter;

    public BuildingType BuildingType => _buildingType;

    public BuildingWarehouseRecyclerScrollRect RecyclerScrollRect => _recyclerScrollRect;

    public BuildingWarehouseFilter? Filter => _buildingWarehouseFilter;

    /// <summary>
    /// The row and the toggles must receive the same filter object, or a click would change a
    /// filter that the row does not read. The fields filled by Build are used here, so the page
    /// must have been built.
    /// </summary>
    public void Initialize(BuildingWarehouseManager manager, PopupManager popupManager, IslandsManagerView islandsManagerView)
    {
        _popupManager = popupManager;
        _buildingWarehouseFilter = new BuildingWarehouseFilter(manager, _buildingType);
        _recyclerScrollRect.Initialize(manager, popupManager, islandsManagerView, _buildingWarehouseFilter, _draggableBuilding);
        foreach (var toggle in _buildingFilterToggles)
        {
            toggle.SetFilter(_buildingWarehouseFilter);
        }

        _noBuildingsStoredText.LocalizedString = Localization.Format(
            Localization.Key("you_dont_have_any_0_stored_in_your_1"), _buildingType.ToLocalizedString(), Localization.Key("shop.Storage"));
    }

    public void Show()
    {
        Owner.SetActive(true);
        // Clears the ticks left from the last visit and groups the stored buildings afresh. It
        // raises the filter's event even if nothing was ticked, so the page subscribes only at the
        // end and the row is built once, not twice.
        _buildingWarehouseFilter!.ResetAll();
        _recyclerScrollRect.Show();
        UpdateFilter();
        _buildingWarehouseFilter.FilterChangedEvent += OnFilterChanged;
    }

    public void Hide()
    {
        Owner.SetActive(false);
        // A hidden page must not rebuild its row when its filter changes. Unsubscribing again does
        // no harm, so Hide may be called on a page that was never shown.
        Unsubscribe();
    }

    public void OnResetAllClicked() => _buildingWarehouseFilter?.ResetAll();

    public void OnShopButtonClicked()
    {
        var shop = new ShopPopupRequest(ShopMenuTabs.CardPacks);
        // The shop is requested first and then serves as the mark below which the open popups are
        // closed.
        _popupManager.RequestInActiveSequence(shop);
        _popupManager.CloseAllPopupsBelow(shop);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        _buildingWarehouseFilter = null;
    }

    private void OnFilterChanged()
    {
        _recyclerScrollRect.Show();
        UpdateFilter();
    }

    /// <summary>
    /// Must follow the row's Show, since IsEmpty looks at the elements loaded there. The row is
    /// empty when nothing of this kind is stored, but also when the ticked filters admit none of
    /// it.
    /// </summary>
    private void UpdateFilter()
    {
        _noBuildingsStoredParent.SetActive(_recyclerScrollRect.IsEmpty);
        // A missing filter gives null, which does not equal false, so the button is then off, as
        // it is with nothing ticked.
        _resetButton.Interactable = _buildingWarehouseFilter?.IsClear == false;
    }

    private void Unsubscribe() => _buildingWarehouseFilter?.FilterChangedEvent -= OnFilterChanged;
}
