/*
 * Follows a tab controller's change event and switches a background sprite and groups of objects
 * to match the new id. Initialize only subscribes, so a selection made earlier is not shown until
 * SwitchContent is called or the tab changes.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Tabs;

/// <summary>Shows the objects and the background that belong to the selected tab.</summary>
public class TabControllerContentSwitcher<TView, TId>(TabController<TView, TId> tabController) : Component
    where TView : TabView<TId>
    where TId : struct
{
    public Image? BackgroundImage { get; init; }

    public IReadOnlyList<TabBackground> TabBackgrounds { get; init; } = [];

    public IReadOnlyList<TabContent> TabContents { get; init; } = [];

    public void Initialize()
    {
        // Unsubscribing first keeps a repeated Initialize from running SwitchContent twice per
        // change.
        Deinitialize();
        tabController.TabChangedEvent += SwitchContent;
    }

    public void Deinitialize() => tabController.TabChangedEvent -= SwitchContent;

    public void SwitchContent(TId tabId)
    {
        // An id without a background entry yields null, which clears the previous tab's sprite.
        BackgroundImage?.Sprite = TabBackgrounds.FirstOrDefault(background => background.TabId.Equals(tabId))?.Sprite;
        foreach (var content in TabContents)
        {
            Array.ForEach(content.Objects, shown => shown.SetActive(content.TabId.Equals(tabId)));
        }
    }

    protected override void OnDestroy() => Deinitialize();

    public sealed record TabBackground(TId TabId, Sprite Sprite);

    public sealed record TabContent(TId TabId, params SceneObject[] Objects);
}
