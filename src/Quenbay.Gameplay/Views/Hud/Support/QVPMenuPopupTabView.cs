using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>A tab of the support menu.</summary>
public sealed class QVPMenuPopupTabView : TabView<QVPMenuTab>;
