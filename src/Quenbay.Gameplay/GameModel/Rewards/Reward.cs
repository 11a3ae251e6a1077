/*
 * Holds a set of currencies and a list of buildings, and combines, tests and saves them. The
 * constructors all end in the first one, which puts an empty set or list in place of a missing
 * one. The operators build a new reward when both sides are present, whereas AddBuilding and
 * AddBuildings change the reward they are called on.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Rewards;

/// <summary>Currencies and buildings that are handed out together.</summary>
public sealed partial class Reward : IStorable
{
    private const string CurrenciesKey = "Currencies";
    private const string BuildingsKey = "Buildings";

    private readonly List<BuildingProperties> _buildings;

    /// <summary>Shares <paramref name="currencies"/> with the caller and copies the list of buildings.</summary>
    public Reward(Currencies? currencies = null, IEnumerable<BuildingProperties>? buildings = null)
    {
        Currencies = currencies ?? new Currencies();
        _buildings = [.. buildings ?? []];
    }

    public Reward(Currency currency)
        : this(new Currencies(currency))
    {
    }

    /// <summary>
    /// Wraps the currencies in a new object instead of sharing the other reward's; the building
    /// records themselves are shared.
    /// </summary>
    public Reward(Reward other)
        : this(new Currencies(other.Currencies), other.Buildings)
    {
    }

    public Reward(BuildingProperties building)
        : this(null, [building])
    {
    }

    public Reward(IEnumerable<BuildingProperties> buildings)
        : this(null, buildings)
    {
    }

    /// <summary>Rewards that are saved without buildings need no catalogue.</summary>
    public Reward(StorageDictionary storage, BuildingPropertiesList? buildingPropertiesList = null)
        : this(storage.GetCurrencies(CurrenciesKey), buildingPropertiesList?.GetAllBuildingProperties(storage.GetList<string>(BuildingsKey)))
    {
    }

    /// <summary>
    /// Settable so that the set can be swapped as a whole: Give assigns a filtered one, and the
    /// gift parsers assign a sum.
    /// </summary>
    public Currencies Currencies { get; set; }

    /// <summary>
    /// A live view, not a snapshot: buildings added later show up in it.
    /// </summary>
    public IReadOnlyList<BuildingProperties> Buildings => _buildings;

    public bool IsEmpty => Currencies.IsEmpty() && _buildings.Count == 0;

    public bool ContainsOnlyXP => _buildings.Count == 0 && Currencies.KeyCount == 1 && Currencies.Contains(CurrencyType.XP);

    /// <summary>
    /// With one side null, the other is returned itself and not a copy, so a later change to the
    /// result changes that operand too. Duplicates are kept: [A] + [A, B] gives [A, A, B].
    /// </summary>
    [return: NotNullIfNotNull(nameof(left))]
    [return: NotNullIfNotNull(nameof(right))]
    public static Reward? operator +(Reward? left, Reward? right) =>
        left is null || right is null
            ? left ?? right
            : new Reward(left.Currencies + right.Currencies, [.. left.Buildings, .. right.Buildings]);

    /// <summary>Takes away every copy of each building that <paramref name="right"/> holds.</summary>
    [return: NotNullIfNotNull(nameof(left))]
    public static Reward? operator -(Reward? left, Reward? right) =>
        left is null || right is null
            ? left
            : new Reward(left.Currencies - right.Currencies, left.Buildings.Where(building => !right.Buildings.Contains(building)));

    public void AddBuilding(BuildingProperties? building)
    {
        if (building is not null)
        {
            _buildings.Add(building);
        }
    }

    public void AddBuildings(IEnumerable<BuildingProperties> buildings) => _buildings.AddRange(buildings);

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(CurrenciesKey, Currencies);
        // Stores one base key for each copy, so a loaded building takes its properties from the
        // catalogue given at loading.
        storage.Set(BuildingsKey, _buildings.ConvertAll(building => building.BaseKey));
        return storage;
    }

    public override string ToString() => $"{Currencies}, [{string.Join(", ", _buildings)}]";
}
