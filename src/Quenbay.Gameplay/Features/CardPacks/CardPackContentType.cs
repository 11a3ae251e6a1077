namespace Quenbay.Gameplay.Features.CardPacks;

/// <summary>What decides the buildings that a card pack draws from.</summary>
public enum CardPackContentType
{
    Residential = 0,
    Community = 1,
    Commercial = 2,
    Game = 3,
    Chapter = 4,
}
