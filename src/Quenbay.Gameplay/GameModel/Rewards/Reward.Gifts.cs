/*
 * Builds rewards from two kinds of text: a comma-separated list of coded items and the key-value
 * pairs of a push message. Both parsers start from an empty reward, search a table for what an
 * item names, and fill the reward through AddGiftedCurrency and AddGiftedBuilding. Those two log
 * what they cannot read and leave it out, so one bad item does not stop the rest, and the result
 * may be empty but is not null.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Rewards;

public sealed partial class Reward
{
    private const char BuildingCode = 'B';
    /// <summary>
    /// Tested after GiftCodes, so "XP10" is still read as experience, while another item that
    /// begins with X is dropped without a log entry.
    /// </summary>
    private const char IgnoredCode = 'X';

    /// <summary>Two-letter codes come first, so that they win over the one-letter codes that begin them.</summary>
    private static readonly (string Code, CurrencyType Type)[] GiftCodes =
    [
        ("XP", CurrencyType.XP),
        ("GF", CurrencyType.SilverOre),
        ("OF", CurrencyType.GoldOre),
        ("PF", CurrencyType.DiamondOre),
        ("GS", CurrencyType.SilverNugget),
        ("OS", CurrencyType.GoldNugget),
        ("PS", CurrencyType.DiamondNugget),
        ("GC", CurrencyType.SilverKey),
        ("OC", CurrencyType.GoldKey),
        ("PC", CurrencyType.DiamondKey),
        ("CR", CurrencyType.Crane),
        ("TC", CurrencyType.TempCrane),
        ("PR", CurrencyType.Present),
        ("TI", CurrencyType.Ticket),
        ("WP", CurrencyType.WonderPoint),
        ("T", CurrencyType.Token),
        ("G", CurrencyType.Gold),
        ("C", CurrencyType.Cash),
    ];

    /// <summary>
    /// Keys must be lower case here, because ParseFromFirebaseMessage lowers each incoming key
    /// before it searches.
    /// </summary>
    private static readonly (CurrencyType Type, string[] Keys)[] CurrencyGiftKeys =
    [
        (CurrencyType.Cash, GiftKeys("cash")),
        (CurrencyType.Gold, GiftKeys("gold")),
        (CurrencyType.SilverOre, MaterialGiftKeys("silver", "ore")),
        (CurrencyType.GoldOre, MaterialGiftKeys("gold", "ore")),
        (CurrencyType.DiamondOre, MaterialGiftKeys("diamond", "ore")),
        (CurrencyType.SilverNugget, MaterialGiftKeys("silver", "nugget")),
        (CurrencyType.GoldNugget, MaterialGiftKeys("gold", "nugget")),
        (CurrencyType.DiamondNugget, MaterialGiftKeys("diamond", "nugget")),
        (CurrencyType.SilverKey, MaterialGiftKeys("silver", "key")),
        (CurrencyType.GoldKey, MaterialGiftKeys("gold", "key")),
        (CurrencyType.DiamondKey, MaterialGiftKeys("diamond", "key")),
        (CurrencyType.XP, GiftKeys("xp")),
    ];

    /// <summary>
    /// Four keys, "buildinggift", "giftbuilding", "buildingsgift" and "giftbuildings"; whichever is
    /// used, the value is looked up as one base key.
    /// </summary>
    private static readonly string[] BuildingGiftKeys = GiftKeys("building", "buildings");

    /// <summary>Reads the game server's gift text, such as <c>G50,C1000,Bbakery</c>. A bad item is logged and skipped.</summary>
    public static Reward ParseFromServer(string text, BuildingPropertiesList buildingPropertiesList)
    {
        var reward = new Reward();
        foreach (var item in text.Split(','))
        {
            // Without a match, Find returns a default tuple whose null code fails the pattern, and
            // the item goes on to the building test. "GC5" meets "GC" before "G" and gives 5
            // silver keys; "G50" matches no two-letter code and gives 50 gold.
            if (Array.Find(GiftCodes, gift => item.StartsWith(gift.Code, StringComparison.Ordinal)) is ({ } code, var type))
            {
                reward.AddGiftedCurrency(type, item[code.Length..]);
            }
            else if (item is [BuildingCode, .. var baseKey])
            {
                reward.AddGiftedBuilding(baseKey, buildingPropertiesList);
            }
            else if (!item.StartsWith(IgnoredCode))
            {
                // An empty item, as from an empty text or a trailing comma, also ends here.
                Log.Error($"Unrecognized currency type: '{item}'. This value was passed on from the server.");
            }
        }

        return reward;
    }

    /// <summary>Reads the gifts among a push message's data, such as <c>giftGold = 30</c>.</summary>
    public static Reward ParseFromFirebaseMessage(
        IEnumerable<KeyValuePair<string, string>> data, BuildingPropertiesList buildingPropertiesList)
    {
        var reward = new Reward();
        foreach (var (anyCaseKey, value) in data)
        {
            // Only the key is lowered; the value is passed on as it came, since it may be a
            // building's base key.
            var key = anyCaseKey.ToLowerInvariant();
            // The keys tell a miss, not the type: a default tuple has null keys, but its enum type
            // still holds a value. A key found in neither table is passed over without a log
            // entry.
            if (Array.Find(CurrencyGiftKeys, gift => gift.Keys.Contains(key)) is (var type, not null))
            {
                reward.AddGiftedCurrency(type, value);
            }
            else if (BuildingGiftKeys.Contains(key))
            {
                reward.AddGiftedBuilding(value, buildingPropertiesList);
            }
        }

        return reward;
    }

    private static string[] GiftKeys(params string[] names) => [.. names.SelectMany(name => new[] { name + "gift", "gift" + name })];

    /// <summary>
    /// Four spellings with two gift forms each make eight keys: silver and ore give "silverore",
    /// "silverores", "oresilver" and "oressilver", and from the first come "silveroregift" and
    /// "giftsilverore".
    /// </summary>
    private static string[] MaterialGiftKeys(string grade, string material) =>
        GiftKeys($"{grade}{material}", $"{grade}{material}s", $"{material}{grade}", $"{material}s{grade}");

    private void AddGiftedCurrency(CurrencyType type, string amount)
    {
        // Whole numbers within the range of long pass, whatever the device's culture; "1.5", an
        // empty text or a larger number is logged and adds nothing.
        if (long.TryParse(amount, CultureInfo.InvariantCulture, out var value))
        {
            Currencies += new Currency(type, value);
        }
        else
        {
            Log.Error($"Parse error: `{amount}` is not a long. This value was passed on from the server for type `{type}`.");
        }
    }

    private void AddGiftedBuilding(string baseKey, BuildingPropertiesList buildingPropertiesList)
    {
        if (buildingPropertiesList.GetBuildingProperties(baseKey) is { } building)
        {
            _buildings.Add(building);
        }
        else
        {
            Log.Error($"Parse error: Couldn't find building with name: {baseKey}. This value was passed on from the server.");
        }
    }
}
