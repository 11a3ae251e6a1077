using Quenbay.Gameplay.Features.Quests.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Opens the list of daily or of ongoing quests.</summary>
public sealed class QuestPopupRequest(bool openDailyQuests)
    : PopupRequest(typeof(QuestPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public bool OpenDailyQuests { get; set; } = openDailyQuests;
}
