using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Requests;

/// <summary>Asks for an album: a given one, or the one that holds the first of some buildings, at that building's card.</summary>
public sealed class BuildingCollectionPopupRequest(IReadOnlyList<BuildingProperties> buildings)
    : PopupRequest(typeof(BuildingCollectionPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public BuildingCollectionPopupRequest(BuildingCardCollectionAlbumProperties album)
        : this([]) => Album = album;

    public BuildingCardCollectionAlbumProperties? Album { get; }

    public IReadOnlyList<BuildingProperties> Buildings { get; } = buildings;
}
