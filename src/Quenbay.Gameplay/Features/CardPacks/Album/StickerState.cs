namespace Quenbay.Gameplay.Features.CardPacks.Album;

/// <summary>How far a building's card has come towards its place in the album.</summary>
public enum StickerState
{
    Empty = 0,
    Owned = 1,
    Sticked = 2,
}
