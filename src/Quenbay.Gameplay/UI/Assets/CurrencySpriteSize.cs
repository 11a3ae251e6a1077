namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The sizes in which a currency is pictured.</summary>
public enum CurrencySpriteSize
{
    Smallest = 0,
    Medium = 1,
    Large = 2,
    Special = 3,
}
