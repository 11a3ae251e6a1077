namespace Quenbay.Gameplay.Features.Events;

/// <summary>The kinds of live event; saved by value.</summary>
public enum EventType
{
    None = 0,
    MultipliedXP = 1,
    ExpansionSale = 2,
    UpgradeSale = 5,
    BuildingSale = 6,
    CurrencyIAPSale = 7,
    SingleIAPSale = 8,
    LuckySpin = 9,
    StarterPack = 10,
    CurrencyConversion = 11,
    Presents = 12,
    Wonders = 13,
}
