using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>The quest popup's two tabs.</summary>
public sealed class QuestPopupTabController : TabController<QuestPopupTabView, QuestPopup.QuestTab>;

/// <summary>Shows the content of the selected quest tab.</summary>
public sealed class QuestTabControllerContentSwitcher(QuestPopupTabController tabController)
    : TabControllerContentSwitcher<QuestPopupTabView, QuestPopup.QuestTab>(tabController);

/// <summary>A tab of the quest popup, whose text and marker show whether it is selected.</summary>
public sealed class QuestPopupTabView : TabView<QuestPopup.QuestTab>
{
    private VorrText _tabText = null!;
    private SceneObject _tabMarkerImage = null!;
    private TextStyleType _selectedTextStyleType;
    private TextStyleType _deselectedTextStyleType;

    public void BindLook(VorrText tabText, SceneObject tabMarkerImage, TextStyleType selected, TextStyleType deselected) =>
        (_tabText, _tabMarkerImage, _selectedTextStyleType, _deselectedTextStyleType) = (tabText, tabMarkerImage, selected, deselected);

    public override void ToggleSelection(QuestPopup.QuestTab tabId)
    {
        base.ToggleSelection(tabId);
        _tabText.ApplyStyle(IsSelected ? _selectedTextStyleType : _deselectedTextStyleType);
        _tabMarkerImage.SetActive(IsSelected);
    }
}
