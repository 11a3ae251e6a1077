/*
 * Ties a button to a tab id and reports its clicks through a callback. Bind must come first, since
 * ToggleSelection uses the button; Initialize then supplies the callback, and until then clicks do
 * nothing. The controller answers a change by calling ToggleSelection with the new id on its tabs,
 * and each works out its own state from that.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Tabs;

/// <summary>One tab of a <see cref="TabController{TView, TId}"/>. A subclass can add to its look in <see cref="ToggleSelection"/>.</summary>
public class TabView<TId> : ActivatableBehaviour
    where TId : struct
{
    private Button _button = null!;
    private Tweener? _selectedTweener;
    private Action<TId>? _onClicked;

    public TId TabId { get; private set; }

    protected bool IsSelected { get; private set; }

    /// <summary>Wires the tab up; its template calls this.</summary>
    public void Bind(TId tabId, Button button, Tweener? selectedTweener = null)
    {
        (TabId, _button, _selectedTweener) = (tabId, button, selectedTweener);
        button.Clicked += OnClicked;
    }

    public void Initialize(Action<TId> onClicked) => _onClicked = onClicked;

    public virtual void OnClicked() => _onClicked?.Invoke(TabId);

    public virtual void ToggleSelection(TId tabId)
    {
        var selected = HasId(tabId);
        // The selected tab's button is disabled, so it cannot be clicked again.
        _button.Interactable = !selected;
        // Tweens run only on a change of state: going from tab 1 to 2, tab 1 plays in reverse, 2
        // plays forwards and 3 stays still.
        if (selected && !IsSelected)
        {
            _selectedTweener?.PlayFromStart();
        }
        else if (!selected && IsSelected)
        {
            _selectedTweener?.PlayReverseFromEnd();
        }

        // Updated last because the branches above compare with the previous state.
        IsSelected = selected;
    }

    public void ToggleVisibility(bool visible) => Owner.SetActive(visible);

    internal bool HasId(TId tabId) => EqualityComparer<TId>.Default.Equals(tabId, TabId);

    protected override void ShowInternal()
    {
    }

    protected override void HideInternal()
    {
    }
}
