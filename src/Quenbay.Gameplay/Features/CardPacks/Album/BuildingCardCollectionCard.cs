using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;

namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>The card of one kind of building.</summary>
public sealed class BuildingCardCollectionCard(
    BuildingCardCollection collection, BuildingProperties buildingProperties, Building? building, Chapter chapter)
{
    public BuildingProperties BuildingProperties { get; } = buildingProperties;

    /// <summary>The highest-levelled one that was placed when the card was made.</summary>
    public Building? Building { get; } = building;

    public Chapter Chapter { get; } = chapter;

    public StickerState StickerState => collection.GetStickerState(BuildingProperties);

    /// <summary>Whether the player has ever had the building, stuck into the album or not.</summary>
    public bool IsCollected => StickerState != StickerState.Empty;
}
