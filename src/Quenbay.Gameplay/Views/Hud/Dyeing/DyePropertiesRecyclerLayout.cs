/*
 * Turns the list of dyes into palette cells and keeps the selected cell marked while views are
 * recycled. UpdateElements builds the cells, with a null dye standing for the reset cell at index
 * 0, and InitializeElementView fills a view whenever a cell comes into sight. The selected dye is
 * stored here rather than only in the views, because a cell out of sight has none. Initialize with
 * the game state and dye list has to come before UpdateElements, which reads both.
 */
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>
/// The palette: a reset cell, then every paint that can be bought or that the player owns, by colour. Only the buckets in
/// sight have views.
/// </summary>
public sealed class DyePropertiesRecyclerLayout() : RecyclerLayout<DyeItemElement, PaintBucketItemView>(CellTemplate)
{
    private static readonly Template<PaintBucketItemView> CellTemplate = Ui.TemplateOf<PaintBucketItemView>();

    private readonly float _elementSize = 170;
    private GameState _gameState = null!;
    private DyePropertiesList _dyePropertiesList = null!;
    /// <summary>
    /// Null means that the reset cell is selected, which is also the state before any selection is
    /// made.
    /// </summary>
    private DyeProperties? _selectedDye;

    public event Action<DyeProperties?>? OnDyeSelectedEvent;

    public void Initialize(GameState gameState, DyePropertiesList dyePropertiesList) =>
        (_gameState, _dyePropertiesList) = (gameState, dyePropertiesList);

    public void UpdateElements()
    {
        var kept = new List<DyeProperties>();
        foreach (var dye in _dyePropertiesList.AllDyeProperties)
        {
            // A dye that is no longer sold stays in the palette while its balance is not zero, so
            // owned paint can still be used.
            if (dye.IsPurchasable || _gameState.GetBalance(dye.BaseKey) != 0)
            {
                kept.Add(dye);
            }
        }

        // List.Sort is not stable, so dyes that share a ColorIndex may land in either order.
        kept.Sort((left, right) => left.ColorIndex.CompareTo(right.ColorIndex));
        Initialize([new DyeItemElement(null, _elementSize), .. kept.Select(dye => new DyeItemElement(dye, _elementSize))]);
    }

    /// <summary>Marks the cells of the dye; jumps to it when asked and no cell in sight shows it.</summary>
    public void SetSelectedDye(DyeProperties? dye, bool scrollToDye)
    {
        // Stored before the loop so that cells scrolled into sight later are marked by
        // InitializeElementView too.
        _selectedDye = dye;
        var found = false;
        foreach (var view in VisibleElementViews)
        {
            var isSelected = view.DyeProperties == dye;
            view.SetSelected(isSelected);
            found |= isSelected;
        }

        // IndexOf gives -1 for a dye that has no cell, and then the palette stays where it is.
        if (!found && scrollToDye && IndexOf(dye) is >= 0 and var index)
        {
            ScrollToElement(index);
        }
    }

    public void ToggleInteractability(bool interactable)
    {
        ToggleScrolling(interactable);
        foreach (var view in VisibleElementViews)
        {
            view.ToggleInteractability(interactable);
        }
    }

    /// <summary>
    /// A dye without a cell gives -1, which Math.Max turns into 0, so the scroll goes to the reset
    /// cell. The callback may receive null, so callers must handle a missing view.
    /// </summary>
    public void ScrollToElementOverTime(DyeProperties? dye, float duration, bool startAtZero, Action<PaintBucketItemView?>? callback) =>
        ScrollToElementOverTime(Math.Max(IndexOf(dye), 0), duration, startAtZero, index => callback?.Invoke(GetElementView(index)));

    public bool TryGetDyeVisibleLocation(DyeProperties? dye, out float location)
    {
        // Set up front because the && below skips the call that would assign it when the dye has
        // no cell.
        location = 0;
        return IndexOf(dye) is >= 0 and var index && TryGetElementVisibleLocation(GetElement(index), out location);
    }

    protected override void InitializeElementView(PaintBucketItemView elementView, DyeItemElement element)
    {
        base.InitializeElementView(elementView, element);
        var amount = element.DyeProperties is { } dye ? _gameState.GetBalance(dye.BaseKey) : 0;
        elementView.Initialize(_gameState, element.DyeProperties, amount, OnDyeSelected);
        // Comes after Initialize, which makes the button clickable and would otherwise undo the
        // block on the selected cell.
        elementView.SetSelected(element.DyeProperties == _selectedDye);
    }

    protected override void DeinitializeElementView(PaintBucketItemView elementView) => elementView.Deinitialize();

    private int IndexOf(DyeProperties? dye)
    {
        for (var index = 0; index < Count; index++)
        {
            if (GetElement(index).DyeProperties == dye)
            {
                return index;
            }
        }

        return -1;
    }

    private void OnDyeSelected(DyeProperties? dye)
    {
        // Marks the cells before the event is raised, so handlers find the palette already up to
        // date. No scroll is needed, as the tapped cell is in sight.
        SetSelectedDye(dye, scrollToDye: false);
        OnDyeSelectedEvent?.Invoke(dye);
    }
}
