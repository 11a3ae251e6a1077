/*
 * Answers which value a test has on this device, drawing once and saving the draw as text that the
 * test itself converts back.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>Draws this device's group in each local A/B test the first time it is asked, and keeps it for good.</summary>
public sealed class LocalAbTestManager(StorageDictionary storage) : IStorable
{
    private const string LocalAbTestsStorageKey = "LocalAbTests";

    private readonly List<LocalAbTest> _localAbTests = storage.GetModels(LocalAbTestsStorageKey, test => new LocalAbTest(test));

    public T GetValue<T>(LocalAbTestProperties<T> test)
    {
        // This comes before the IsActive check, so a device keeps its drawn value after the test
        // ends.
        if (_localAbTests.Find(assigned => assigned.Id == test.TestId) is { } assignment)
        {
            return test.StringToValue(assignment.Value);
        }

        if (!test.IsActive)
        {
            // Nothing is recorded here, so the device can still draw once the test starts.
            return test.GetControlValue();
        }

        var value = test.GetAbValue(out var group);
        _localAbTests.Add(new LocalAbTest(test.TestId, group, test.ValueToString(value)));
        return value;
    }

    /// <summary>
    /// Assignments 3A and 12B give "_3A_12B_".
    /// </summary>
    public string GetUserPropertyValue() => _localAbTests.Count == 0 ? "" : $"_{string.Join('_', _localAbTests)}_";

    public StorageDictionary Serialize()
    {
        storage.Set(LocalAbTestsStorageKey, _localAbTests);
        return storage;
    }
}
