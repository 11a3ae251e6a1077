/*
 * Carries what one page shows and gives pages their common size of 2500 by 2330, two halves of
 * 1165 with one row of cards in each.
 */
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.UI.Scroll.Grid;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>One page of an album: up to eight cards.</summary>
public sealed record BuildingCollectionPageElement(
    IReadOnlyList<BuildingCardCollectionCard> Cards, int PageIndex, int TotalPages, AlbumAssets? AlbumAssets) : IRecyclerElement
{
    public const float HalfHeight = 1165;

    public static readonly Vector2 ItemSize = new(2500, 2 * HalfHeight);

    public Vector2 Size => ItemSize;
}
