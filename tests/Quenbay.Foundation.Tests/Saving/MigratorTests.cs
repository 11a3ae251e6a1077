/*
 * Runs a Migrator over plain dictionaries and checks which steps it applies, what version number
 * it leaves behind and which stored versions it refuses. Step wraps a lambda as an IMigrator, so
 * each test states its edit of the tree inline. The first test uses one map for two runs, and the
 * second run depends on the version the first one stored.
 */
using Quenbay.Foundation.Saving.Migration;

namespace Quenbay.Foundation.Tests.Saving;

public class MigratorTests
{
    [Fact]
    public void Only_unseen_steps_run_and_a_failure_keeps_the_version()
    {
        var map = new Dictionary<string, object?> { [Migrator.MigrationVersionKey] = 1, ["Old"] = new Dictionary<string, object?>() };
        var failing = new Step(_ => throw new FormatException());
        var moving = new Step(root => root.MigratorTryMoveStorage(root.MigratorGetStorage("New"), "Old"));

        // Version 1 skips the failing step at index 0 and runs the move, which leaves version 2.
        new Migrator("Game", map, [failing, moving]).Migrate();
        var error = Assert.Throws<InvalidOperationException>(new Migrator("Game", map, [failing, moving, failing]).Migrate);

        Assert.True(map.MigratorTryGetStorage(out _, "New", "Old") && !map.ContainsKey("Old"));
        Assert.Equal(2, map[Migrator.MigrationVersionKey]);
        Assert.Equal("Game Migrator 'Step' failed! currentVersion=2->3, MigrationVersion=2, Migrators.Count=3", error.Message);
    }

    /// <summary>
    /// Zero is refused for being a long, 1 for exceeding the empty step list, and -1 for being
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_damaged_version_is_refused(object version) =>
        Assert.Throws<InvalidOperationException>(new Migrator("Game", new() { [Migrator.MigrationVersionKey] = version }, []).Migrate);

    private sealed class Step(Action<Dictionary<string, object?>> edit) : IMigrator
    {
        public void Migrate(Dictionary<string, object?> storageRoot) => edit(storageRoot);
    }
}
