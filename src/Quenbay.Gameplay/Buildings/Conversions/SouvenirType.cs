namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The souvenir that pictures a wonder's recipe.</summary>
public enum SouvenirType
{
    None = 0,
    A1 = 1,
    A2 = 2,
    A3 = 3,
    B1 = 4,
    B2 = 5,
    B3 = 6,
    C1 = 7,
    C2 = 8,
    C3 = 9,
}
