/*
 * Holds one tracked counter per name, seeded from the saved numbers, and copies the current
 * numbers out again for saving.
 */
namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>Observable counters by name, which can be followed before their first increment.</summary>
public sealed class TrackedDictionaryIntProperty(IReadOnlyDictionary<string, int> values)
{
    private readonly Dictionary<string, TrackedIntProperty> _counters =
        values.ToDictionary(entry => entry.Key, entry => new TrackedIntProperty(entry.Value));

    public TrackedIntProperty GetValue(string key)
    {
        if (!_counters.TryGetValue(key, out var counter))
        {
            // Stored at once, so that an early follower and a later increment share one instance;
            // ToDictionary then lists the name with 0.
            _counters[key] = counter = new TrackedIntProperty(0);
        }

        return counter;
    }

    public Dictionary<string, int> ToDictionary() => _counters.ToDictionary(entry => entry.Key, entry => entry.Value.Value);
}
