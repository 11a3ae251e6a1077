/*
 * Exercises StorageDictionary, the typed view over a tree of plain values: what survives a round
 * trip through text, what reading creates, and how wrong kinds and refused values are reported.
 * The tests write through Set or straight into InternalDictionary, then read back with the typed
 * getters. Item stands for a game model that serializes itself to a node and is rebuilt by Read.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Tests.Saving;

public class StorageDictionaryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with an empty
    /// node.
    /// </summary>
    private readonly StorageDictionary _node = new();

    [Fact]
    public void Game_values_survive_a_save()
    {
        var date = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        _node.Set("day", DayOfWeek.Friday);
        _node.Set("dates", new List<DateTime> { date });
        _node.Set("set", new HashSet<long> { 4 });
        _node.Set("map", new Dictionary<string, DateTime> { ["a"] = date });
        _node.Set("model", new Item("x"));
        _node.Set("keyed", new List<Item> { new("a") }, item => item.Name);
        _node.SetWithNulls("gaps", new List<Item?> { null, new("b") });

        Assert.True(StorageController.StringToStorage(StorageController.StorageToString(_node), out var loaded));

        // The enum is stored as its int, so Friday reads back both as 5 and as the enum.
        Assert.Equal(5, loaded.Get("day", 0));
        Assert.Equal(DayOfWeek.Friday, loaded.GetNullableEnum<DayOfWeek>("day"));
        Assert.Equal(DateTimeKind.Utc, Assert.Single(loaded.GetDateTimeList("dates")).Kind);
        Assert.Equal([4L], loaded.GetHashSet<long>("set"));
        Assert.Equal(date, loaded.GetDateTimeDictionary("map")["a"]);
        Assert.Equal(new Item("x"), loaded.GetModel("model", Item.Read));
        // Results follow the order of the requested keys; "z" was never stored, so its Item is
        // read from a node without a Name and takes the default "new".
        Assert.Equal([new Item("new"), new Item("a")], loaded.Get("keyed", ["z", "a"], key => key, (node, _) => Item.Read(node)));
        Assert.Equal([null, new Item("b")], loaded.GetModelsWithNulls("gaps", Item.Read));
    }

    [Fact]
    public void Only_nodes_and_collections_are_created_by_reading_and_nodes_are_shared()
    {
        _node.Get("scalar", 1);
        _node.GetModel("model", Item.Read);
        _node.GetDateTimeList("dates");
        // The added 1 is missing from the expected text: GetList stores an empty list but hands
        // out one that is not tied to it, whereas GetStorageDict returns a node whose changes land
        // in the tree.
        _node.GetList<int>("list").Add(1);
        _node.GetStorageDict("node").Set("a", 1);

        Assert.Equal("{list:List`1[],node:{a:Int32 1}}", SaveTrees.Describe(_node.InternalDictionary));
    }

    [Fact]
    public void A_wrong_kind_is_named_and_never_converted()
    {
        _node.Set("Level", 5);
        _node.InternalDictionary["list"] = new List<object?> { "a", "b", null };
        _node.InternalDictionary["array"] = Array.Empty<object?>();

        // Even a widening from int to long is refused, so a getter must ask for the exact kind
        // that was stored.
        AssertFails("Found Int32 at _storage[Level]. Expecting Int64", () => _node.Get("Level", 0L));
        AssertFails("Found null at _storage[list][2]. Expecting String", () => _node.GetList<string>("list"));
        // The array is empty, so it is the container's own kind that is refused here and not an
        // item.
        AssertFails("Found Object[] at _storage[array]. Expecting List<Object>", () => _node.GetList<string>("array"));
        AssertFails("Found Int32 at _storage[Level]. Expecting Dictionary<String,Object>", () => _node.GetStorageDict("Level"));
    }

    [Fact]
    public void A_refused_value_leaves_the_old_one()
    {
        _node.Set("k", 5);

        // Both values fail part way through, at the null after "a" and at the second item with key
        // "a"; the old 5 must still be there afterwards.
        AssertFails("'null' cannot be stored for key 'k'.", () => _node.Set("k", new List<string> { "a", null! }));
        Assert.Throws<ArgumentException>(() => _node.Set("k", new List<Item> { new("a"), new("a") }, item => item.Name));

        Assert.Equal(5, _node.Get("k", 0));
    }

    /// <summary>
    /// Assert.Throws accepts only the exact exception type, not a subclass, and the whole message
    /// must match.
    /// </summary>
    private static void AssertFails(string message, Action action) => Assert.Equal(message, Assert.Throws<InvalidOperationException>(action).Message);

    private sealed record Item(string Name) : IStorable
    {
        public static Item Read(StorageDictionary node) => new(node.Get(nameof(Name), "new"));

        public StorageDictionary Serialize() => new(new() { [nameof(Name)] = Name });
    }
}
