using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>Lists what a paid chest can hold, and sells it.</summary>
public sealed class TreasureChestContentsPopupRequest(TreasureChest treasureChest) : PopupRequest(typeof(TreasureChestContentsPopup))
{
    public TreasureChest TreasureChest { get; } = treasureChest;
}
