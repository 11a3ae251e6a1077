using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>The support menu's row of tabs.</summary>
public sealed class QVPMenuPopupTabController : TabController<QVPMenuPopupTabView, QVPMenuTab>;
