using Quenbay.Gameplay.Features.CardPacks.Album;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>An album and its cards in album order.</summary>
public readonly record struct BuildingCollectionAlbumData(
    BuildingCardCollectionAlbumProperties AlbumProperties, IReadOnlyList<BuildingCardCollectionCard> BuildingCollectionCards);
