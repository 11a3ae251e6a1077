using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Requests;

/// <summary>Asks to open the packs that wait to be collected.</summary>
public sealed class BuildingCardPackEarnPopupRequest(bool openCollectionViewOnCollect)
    : PopupRequest(typeof(BuildingCardPackEarnPopup), dismissable: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public bool OpenCollectionViewOnCollect { get; } = openCollectionViewOnCollect;
}
