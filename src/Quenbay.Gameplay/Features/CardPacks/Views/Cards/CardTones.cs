using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The colour family of a rarity on cards, frames and tabs: grey, green, blue, purple, orange, then red and pink.</summary>
public static class CardTones
{
    public static Tone Of(BuildingRarity rarity) => rarity switch
    {
        BuildingRarity.Uncommon => Tone.Green,
        BuildingRarity.Rare => Tone.Blue,
        BuildingRarity.Epic => Tone.Purple,
        BuildingRarity.Legendary => Tone.Orange,
        BuildingRarity.Mythic => Tone.Red,
        BuildingRarity.Wonder => Tone.Pink,
        _ => Tone.Grey,
    };

    /// <summary>How many stars a card of the rarity carries, from one to five.</summary>
    public static int Stars(BuildingRarity rarity) => Math.Clamp((int)rarity + 1, 1, 5);
}
