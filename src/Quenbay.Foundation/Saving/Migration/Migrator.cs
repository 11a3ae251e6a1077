/*
 * Brings one root of the save tree up to date by running the steps beyond the version stored in
 * that root. The version is the number of steps already applied, and so also the index of the next
 * one. Migrate reads it, runs the remaining steps in list order on the same map, then stores the
 * full count.
 */
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving.Migration;

/// <summary>Applies, in order, the migration steps that one root of the save tree has not had yet.</summary>
public sealed class Migrator(string identifier, StorageMap storage, IReadOnlyList<IMigrator> migrators)
{
    public const string MigrationVersionKey = "_migration_version_";

    // A save counts the steps it has had, so these lists may only ever grow at their end.
    private static readonly IMigrator[] ForeverMigrators = [];
    private static readonly IMigrator[] DeviceMigrators = [];
    private static readonly IMigrator[] GameMigrators = [];

    public string Identifier { get; } = identifier;

    public int CurrentMigrationVersion
    {
        // A missing key counts as 0. With three steps, 0 to 3 pass, while 4, a null or a number
        // that is not an int throws.
        get => storage.GetValueOrDefault(MigrationVersionKey, 0) switch
        {
            int version when version >= 0 && version <= migrators.Count => version,
            var found => throw new InvalidOperationException(
                $"{Identifier} Migration failed! MigrationVersion has been corrupted! " +
                $"Expected int between 0 and {migrators.Count}, Found {found}"),
        };
        set => storage[MigrationVersionKey] = value;
    }

    public static Migrator CreateForeverMigrator(StorageMap storage) => new("Dozurod", storage, ForeverMigrators);

    public static Migrator CreateDeviceMigrator(StorageMap storage) => new("Device", storage, DeviceMigrators);

    public static Migrator CreateGameMigrator(StorageMap storage) => new("Game", storage, GameMigrators);

    public void Migrate()
    {
        // With five steps and a stored version of 3, the steps at indexes 3 and 4 run.
        var start = CurrentMigrationVersion;
        for (var i = start; i < migrators.Count; i++)
        {
            try
            {
                migrators[i].Migrate(storage);
            }
            catch (Exception error)
            {
                throw new InvalidOperationException(
                    $"{Identifier} Migrator '{migrators[i].GetType().Name}' failed! " +
                    $"currentVersion={i}->{i + 1}, MigrationVersion={start}, Migrators.Count={migrators.Count}",
                    error);
            }
        }

        // Reached only when no step threw. After a failure the map keeps its old version along
        // with the changes made so far, so migrating that same map again would repeat the finished
        // steps.
        CurrentMigrationVersion = migrators.Count;
    }
}
