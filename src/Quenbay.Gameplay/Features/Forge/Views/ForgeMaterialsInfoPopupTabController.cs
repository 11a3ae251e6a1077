using Quenbay.Gameplay.UI.Tabs;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>Switches the pages of the forge materials popup.</summary>
public sealed class ForgeMaterialsInfoPopupTabController : TabController<ForgeMaterialsInfoPopupTabView, ForgeMaterialsInfoTab>;
