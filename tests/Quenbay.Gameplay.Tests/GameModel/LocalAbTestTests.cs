/*
 * Checks how a device is given its value in a local A/B test and how that choice lasts.
 * LocalAbTestManager is asked for values of tests whose windows lie around the current time, first
 * with nothing stored and then with a draw already made. The same draw must come back when the
 * test's settings change and after the manager is rebuilt from its saved form. HeadlessHost is
 * held for as long as the test runs.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class LocalAbTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DateTime _now;

    // The balance gives whole seconds.
    public LocalAbTestTests() => _now = AntiCheatDateTime.UtcNow.AddTicks(-(AntiCheatDateTime.UtcNow.Ticks % TimeSpan.TicksPerSecond));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_device_joins_a_test_only_while_it_is_open_and_keeps_its_draw_for_good()
    {
        var tests = new LocalAbTestManager(new StorageDictionary());

        // Outside the window the first listed value is returned and nothing is stored, so the user
        // property stays empty. The end is exclusive: a window ending at _now is already closed.
        Assert.Equal(2, tests.GetValue(Test(3, _now.AddSeconds(1), _now.AddDays(1), "[2,3,4]")));
        Assert.Equal(5, tests.GetValue(Test(7, _now.AddDays(-1), _now, "[5,6]")));
        Assert.Equal("", tests.GetUserPropertyValue());

        // Open from this very second: the draw is kept, and asking again draws nothing new.
        var open = Test(3, _now, _now.AddDays(1), "[2,3,4]");
        var value = tests.GetValue(open);
        Assert.Contains(value, open.AbValues);
        Assert.Equal(value, tests.GetValue(open));
        // An entry is the test's id and a letter for the position of the drawn value: drawing 3
        // from [2,3,4] is position 1, so the property reads "_3B_".
        var entry = $"3{(char)('A' + open.AbValues.IndexOf(value))}";
        Assert.Equal($"_{entry}_", tests.GetUserPropertyValue());

        // Neither a closed window nor other values in a later balance change it, in this run or after a reload.
        var changed = Test(3, _now.AddDays(-2), _now.AddDays(-1), "[5,6]");
        Assert.Equal(value, tests.GetValue(changed));
        var reloaded = new LocalAbTestManager(tests.Serialize());
        Assert.Equal(value, reloaded.GetValue(changed));
        Assert.Equal($"_{entry}_", reloaded.GetUserPropertyValue());
    }

    /// <summary>
    /// Builds the test from property text, the way a balance file gives it, so the parsing of dates
    /// and lists is covered too. The invariant culture keeps the dates readable on a machine with
    /// other regional settings.
    /// </summary>
    private static NumberTest Test(int id, DateTime start, DateTime end, string values) =>
        new(PropertiesFileParser.ParsePropertyFileFormat(
            $"""
            test.testId = {id}
            test.startDate = {start.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}
            test.endDate = {end.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}
            test.abValues = {values}
            """).GetPropertyDictionary("test"));

    private sealed class NumberTest(IPropertyDictionary group) : NumberAbTestProperties<int>(group);
}
