using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Announces that a level has opened another island.</summary>
public sealed class IslandUnlockedPopupRequest(IslandId islandId)
    : PopupRequest(typeof(IslandUnlockedPopup), dismissable: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public IslandId IslandId { get; } = islandId;
}
