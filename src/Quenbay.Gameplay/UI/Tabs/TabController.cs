/*
 * Holds the selected id for a bar of tabs and passes changes on to the tabs, then to listeners.
 * Initialize gives the tabs SelectTab as their click callback, so clicks and calls from code take
 * one path. It selects nothing itself.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.UI.Tabs;

/// <summary>A bar of tabs of which one is selected. Its tabs are the views below its object.</summary>
public class TabController<TView, TId> : ActivatableBehaviour
    where TView : TabView<TId>
    where TId : struct
{
    public event Action<TId>? TabChangedEvent;

    public TId? SelectedTabId { get; private set; }

    protected List<TView> Tabs => field ??= Owner.GetAllInChildren<TView>();

    public void Initialize()
    {
        Tabs.ForEach(tab => tab.Initialize(SelectTab));
        Show();
    }

    public void SelectTab(TId tabId)
    {
        // The id starts as null, so a first selection gets through even when it equals the default
        // of TId, such as 0.
        if (Nullable.Equals<TId>(SelectedTabId, tabId))
        {
            return;
        }

        // Stored before anyone is told, so a listener that reads it, or selects the same id again,
        // meets the new value.
        SelectedTabId = tabId;
        Tabs.ForEach(tab => tab.ToggleSelection(tabId));
        TabChangedEvent?.Invoke(tabId);
    }

    public void ToggleVisibility(TId tabId, bool visible) =>
        Tabs.FindAll(tab => tab.HasId(tabId)).ForEach(tab => tab.ToggleVisibility(visible));

    public TView? GetTab(TId tabId) => Tabs.Find(tab => tab.HasId(tabId));

    protected override void ShowInternal() => Tabs.ForEach(tab => tab.Show());

    protected override void HideInternal() => Tabs.ForEach(tab => tab.Hide());
}
