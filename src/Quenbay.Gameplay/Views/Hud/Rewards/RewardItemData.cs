/*
 * Turns a reward into a flat list of display items that the reward strips show as cards.
 * FromReward puts the buildings first, then asks GetRewardItemData for each currency and repeats
 * the result for goods shown one by one. GetRewardItemData looks up sprites, text, fountain and
 * paint colour by currency type, and returns null for what must not be shown; callers have to
 * handle that null. The static dictionaries hold the exceptions, and a type absent from them gets
 * the default width, no fountain and a plain amount.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Tiles;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>How one item of a reward is shown.</summary>
public sealed record RewardItemData(
    Sprite? Sprite,
    Sprite? SmallSprite,
    ILocalizedString? Text,
    ParticleType? Particles,
    Clip? ParticleClip,
    float MaxImageWidth,
    bool ShowParticles,
    Color? Color)
{
    public const float DefaultCurrencyMaxImageWidth = 112;
    public const float BuildingMaxImageWidth = 300;

    /// <summary>
    /// Only types that differ from DefaultCurrencyMaxImageWidth need an entry; the lookup falls
    /// back to it.
    /// </summary>
    private static readonly Dictionary<CurrencyType, float> CurrencyMaxImageWidthMapping = new()
    {
        [CurrencyType.Gold] = 168,
        [CurrencyType.Cash] = 152,
    };

    /// <summary>
    /// A type without an entry gets neither particles nor the fountain's sound.
    /// </summary>
    private static readonly Dictionary<CurrencyType, ParticleType> Fountains = new()
    {
        [CurrencyType.Cash] = ParticleType.TreasureChestCashFountain,
        [CurrencyType.Gold] = ParticleType.TreasureChestGoldFountain,
        [CurrencyType.SilverKey] = ParticleType.TreasureChestSilverKeyFountain,
        [CurrencyType.GoldKey] = ParticleType.TreasureChestGoldKeyFountain,
        [CurrencyType.DiamondKey] = ParticleType.TreasureChestDiamondKeyFountain,
        [CurrencyType.Token] = ParticleType.TreasureChestTokenFountain,
        [CurrencyType.Present] = ParticleType.TreasureChestPresentFountain,
        [CurrencyType.Ticket] = ParticleType.TreasureChestTicketFountain,
        [CurrencyType.SilverOre] = ParticleType.TreasureChestSilverOreFountain,
        [CurrencyType.GoldOre] = ParticleType.TreasureChestGoldOreFountain,
        [CurrencyType.DiamondOre] = ParticleType.TreasureChestDiamondOreFountain,
        [CurrencyType.SilverNugget] = ParticleType.TreasureChestSilverNuggetFountain,
        [CurrencyType.GoldNugget] = ParticleType.TreasureChestGoldNuggetFountain,
        [CurrencyType.DiamondNugget] = ParticleType.TreasureChestDiamondNuggetFountain,
    };

    /// <summary>The goods that are shown one by one, each under its name instead of an amount.</summary>
    private static readonly Dictionary<CurrencyType, string> SingleItemTextKeys = new()
    {
        [CurrencyType.Crane] = "builder",
        [CurrencyType.TempCrane] = "temporary_builder",
        [CurrencyType.LevelUp] = "iap.title.levels$1",
    };

    /// <summary>The building's own picture, found by the name its tile's art goes by (the forge's, for one, is shared).</summary>
    public RewardItemData(BuildingProperties buildingProperties)
        : this(
            SpriteLibrary.Get(BuildingsAssetCollection.GetSpriteName(buildingProperties)), null, null, null, null, BuildingMaxImageWidth, false, null) =>
        BuildingProperties = buildingProperties;

    /// <summary>Null for a currency.</summary>
    public BuildingProperties? BuildingProperties { get; }

    /// <summary>
    /// Set only through an initializer; neither constructor takes it, so it is 0 by default.
    /// </summary>
    public int BuildingLevel { get; init; }

    public static List<RewardItemData> FromReward(Reward reward, EventQuerier eventQuerier, DyePropertiesList dyePropertiesList)
    {
        List<RewardItemData> items = [.. reward.Buildings.Select(building => new RewardItemData(building))];
        foreach (var currency in reward.Currencies)
        {
            // Builders and levels are shown one item each, so every item speaks of one of them.
            var isSingleItem = SingleItemTextKeys.ContainsKey(currency.ToCurrencyType());
            // The value becomes 1 so that each card's text speaks of a single good. Three cranes
            // give one item worded for 1, repeated three times below. A value of 0 is passed on
            // unchanged, so GetRewardItemData still logs and drops it.
            var shown = isSingleItem && currency.Value > 0 ? currency with { Value = 1 } : currency;
            if (GetRewardItemData(shown, eventQuerier, dyePropertiesList) is { } item)
            {
                // The count comes from the original currency, not from the one set to 1.
                // Saturating conversion turns a value beyond the int range into the nearest int
                // instead of throwing or wrapping.
                var count = isSingleItem ? int.CreateSaturating(currency.Value) : 1;
                // Enumerable.Repeat throws on a negative count, so a negative value is raised to 0
                // and adds no items. The repeated entries are the same instance.
                items.AddRange(Enumerable.Repeat(item, Math.Max(0, count)));
            }
        }

        return items;
    }

    /// <summary>Null for an amount of 0, and for the currency of an event that is not running.</summary>
    public static RewardItemData? GetRewardItemData(Currency currency, EventQuerier eventQuerier, DyePropertiesList dyePropertiesList)
    {
        // Checked before the lookups, so a zero amount leaves a warning in the log, while an
        // inactive event's currency is dropped silently.
        if (currency.Value == 0)
        {
            Log.Warning($"Received a Currency {currency.Name} with value 0.");
            return null;
        }

        var type = currency.ToCurrencyType();
        if (BelongsToInactiveEvent(type, eventQuerier))
        {
            return null;
        }

        var settings = CurrencySpriteAssetCollection.GetAsset(type);
        // The flag is kept because a failed lookup leaves fountain at the enum's default value,
        // which could not be told apart from a real entry; it turns that into null.
        var hasFountain = Fountains.TryGetValue(type, out var fountain);
        var amount = Localization.Integer(currency.Value);
        // A single-item type formats its translated name with the amount, others show the bare
        // number. The colour is null when no dye properties are found for the currency, and the
        // cards use that to tell paint from the rest.
        return new RewardItemData(
            settings?.SpecialSprite,
            settings?.LargeSprite,
            SingleItemTextKeys.TryGetValue(type, out var key) ? Localization.Format(Localization.Key(key), amount) : amount,
            hasFountain ? fountain : null,
            hasFountain ? Clip.CurrencyFountain : null,
            CurrencyMaxImageWidthMapping.GetValueOrDefault(type, DefaultCurrencyMaxImageWidth),
            ShowParticles: type == CurrencyType.Gold,
            dyePropertiesList.GetProperties(currency)?.Color);
    }

    /// <summary>
    /// A currency accepted by neither event wallet is never held back; one accepted by either is
    /// shown only while that wallet's event is active.
    /// </summary>
    private static bool BelongsToInactiveEvent(CurrencyType type, EventQuerier eventQuerier) =>
        (WalletType.PresentsEvent.Accepts(type) && !eventQuerier.HasActiveEvent<PresentsEvent>())
        || (WalletType.WondersEvent.Accepts(type) && !eventQuerier.HasActiveEvent<WondersEvent>());
}
