using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>A tab of the forge materials popup, which shows its page while it is selected.</summary>
public sealed class ForgeMaterialsInfoPopupTabView : TabView<ForgeMaterialsInfoTab>
{
    private SceneObject? _tabContent;

    public void SetContent(SceneObject tabContent) => _tabContent = tabContent;

    public override void ToggleSelection(ForgeMaterialsInfoTab tabId)
    {
        base.ToggleSelection(tabId);
        _tabContent?.SetActive(HasId(tabId));
    }
}
