namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The albums of one episode.</summary>
public readonly record struct BuildingCollectionEpisodeData(IReadOnlyList<BuildingCollectionAlbumData> AlbumData);
