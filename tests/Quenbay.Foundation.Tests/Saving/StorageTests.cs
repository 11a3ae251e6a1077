/*
 * Tests the store that keeps dated versions of the game's tree as Data1, Data2 and so on, along
 * with the controller above it and the single-file SaveFile. Most tests build up versions with
 * Save and SaveDaily, harm a file or pass in a disk that fails at a chosen operation, then open a
 * new Storage to see what a restart would load. Time comes from the headless host, because a new
 * version begins only when a day has passed. Files that cannot be used are expected under an
 * unreadable_ prefix.
 */
using Quenbay.Engine.Input;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Foundation.Tests.Saving;

public sealed class StorageTests : IDisposable
{
    private const string Key = "City";

    private readonly HeadlessHost _host = new();

    private static string Folder => StorageController.StoragePath;

    /// <summary>
    /// Keeps the order of ListSaveFiles, oldest version first, which the sequence comparisons below
    /// rely on.
    /// </summary>
    private static string[] Files => Storage.ListSaveFiles(Folder).Select(file => Path.GetFileName(file)).ToArray();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_day_starts_a_version_and_the_newest_fourteen_are_kept()
    {
        Save("morning");
        _host.Skip(TimeSpan.FromHours(23));
        Save("evening");
        Assert.Equal(["Data1"], Files);

        // The second save came within a day and reused Data1, so these fifteen become Data2 to
        // Data16, and the newest fourteen are Data3 to Data16.
        SaveDaily(15);

        Assert.Equal(Enumerable.Range(3, 14).Select(version => $"Data{version}"), Files);
        // Pruning a version must also remove its entry in Preferences.
        Assert.False(Preferences.HasKey("Storage_Data2"));
        Assert.Equal(HashState.Match, new Storage(Folder).HashState);
    }

    /// <summary>
    /// The first case writes over the one existing version; the second starts a fifteenth, so
    /// pruning is among the operations that can fail.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(14, 1)]
    public void Whichever_operation_of_a_save_fails_the_tree_is_wholly_old_or_wholly_new(int versions, int daysLater)
    {
        SaveDaily(versions);
        // Fails operation 0, then 1, and so on, until a save finishes before its disk gets to
        // fail. Each round first writes "old" again, so it does not depend on how the last one
        // ended.
        for (var failAt = 0; ; failAt++)
        {
            Save("old");
            var before = Files;
            _host.Skip(TimeSpan.FromDays(daysLater));
            var disk = new FailingDisk(failAt);

            var saved = Save("new", disk);

            // The result of Save decides which tree is expected, since a failure in a late
            // operation may still leave a successful save.
            Assert.Equal(saved ? "new" : "old", new Storage(Folder).Root[Key]);
            Assert.True(saved || Files.SequenceEqual(before), "A failed save must not cost a backup.");
            if (!disk.HasFailed)
            {
                // Guards the loop itself: at least four operations must have been made to fail
                // before a save got through.
                Assert.True(saved && failAt >= 4);
                return;
            }
        }
    }

    [Fact]
    public void A_save_that_no_longer_decodes_gives_the_older_one_and_is_never_written_over()
    {
        SaveDaily(2);
        var damaged = File.ReadAllBytes(Path.Combine(Folder, "Data2"))[..^3];
        File.WriteAllBytes(Path.Combine(Folder, "Data2"), damaged);

        var storage = new Storage(Folder);
        Assert.Equal(("day 1", HashState.Match), (storage.Root[Key], storage.HashState));
        // The first save moves the damaged Data2 aside and takes its number; the second must not
        // set anything else aside, which Assert.Single checks below.
        Assert.True(storage.Save());
        Assert.True(storage.Save());

        Assert.Equal(["Data1", "Data2"], Files);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Folder, "unreadable_*"))));
    }

    [Fact]
    public void A_disk_that_keeps_damaging_saves_keeps_only_the_newest_fourteen_set_aside()
    {
        SaveDaily(1);
        byte[] lastDamaged = [];
        // Seventeen rounds damage Data2 to Data18, and the newest fourteen of those are 5 to 18.
        for (var day = 0; day < Storage.OldVersionCount + 3; day++)
        {
            _host.Skip(TimeSpan.FromDays(1));
            Save($"later {day}");
            var newest = Storage.ListSaveFiles(Folder)[^1];
            lastDamaged = File.ReadAllBytes(newest)[..^3];
            File.WriteAllBytes(newest, lastDamaged);
            // Loads the last good tree, still "day 1", and saves it, which sets the damaged file
            // aside and gives the next round a good version to fall back on.
            Assert.True(new Storage(Folder).Save());
        }

        var aside = Directory.GetFiles(Folder, "unreadable_*").Select(Path.GetFileName).Order().ToArray();
        // Both sides are sorted as text, where Data10 comes before Data5.
        Assert.Equal(Enumerable.Range(5, Storage.OldVersionCount).Select(version => $"unreadable_Data{version}").Order(), aside);
        Assert.Equal(lastDamaged, File.ReadAllBytes(Path.Combine(Folder, "unreadable_Data18")));
        Assert.Equal("day 1", new Storage(Folder).Root[Key]);
    }

    [Fact]
    public void A_save_whose_data_cannot_be_used_gives_the_next_older_one_that_decodes_and_is_set_aside_once_that_is_saved()
    {
        SaveDaily(3);
        File.WriteAllBytes(Path.Combine(Folder, "Data2"), File.ReadAllBytes(Path.Combine(Folder, "Data2"))[..^3]);
        var rejected = File.ReadAllBytes(Path.Combine(Folder, "Data3"));

        // Data3 decodes, but the caller turns it down; LoadOlder passes over the cut Data2 and
        // returns Data1, below which nothing is left.
        var older = new Storage(Folder).LoadOlder()!;

        Assert.Equal("day 1", older.Root[Key]);
        Assert.Null(older.LoadOlder());
        Assert.True(older.Save());
        Assert.Equal(["Data1", "Data2"], Files);
        Assert.Equal("day 1", new Storage(Folder).Root[Key]);
        Assert.Equal(rejected, File.ReadAllBytes(Path.Combine(Folder, "unreadable_Data3")));
    }

    [Fact]
    public void No_flipped_bit_stops_the_store_from_loading_and_saving()
    {
        SaveDaily(2);
        var file = Path.Combine(Folder, "Data2");
        var good = File.ReadAllBytes(file);
        var outcomes = new HashSet<HashState>();
        for (var bit = 0; bit < good.Length * 8; bit++)
        {
            var flipped = good.ToArray();
            // Bit 10, for example, is mask 4 in byte 1.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(file, flipped);

            // The disk fails at once, so that each round starts from the same files.
            var storage = new Storage(Folder, new FailingDisk(0));
            outcomes.Add(storage.HashState);
            // A flip either still decodes and is reported as a mismatch, or makes the load fall
            // back to Data1.
            Assert.True(storage.HashState == HashState.Mismatch || storage.Root[Key] is "day 1");
            Assert.False(storage.Save());
            // The version stays at 2 or more even when Data1 supplied the tree.
            Assert.InRange(storage.Version, 2, long.MaxValue);
        }

        // Both outcomes must occur, or the loop would have covered only one of the two paths.
        Assert.Equal([HashState.Mismatch, HashState.Match], outcomes.Order());
    }

    // A file put into the folder by hand, under a name that only starts like a save's, must neither hide the saves (the game would
    // start over and write its first save over theirs) nor outlive them as one of the backups.
    [Fact]
    public void A_stray_file_named_like_a_save_is_tried_last_and_pruned_first()
    {
        SaveDaily(14);
        File.Copy(Path.Combine(Folder, "Data3"), Path.Combine(Folder, "Data7b"));
        Assert.Equal("Data7b", Files[0]);

        var storage = new Storage(Folder);
        Assert.Equal("day 14", storage.Root[Key]);
        _host.Skip(TimeSpan.FromDays(1));
        // Sixteen files would now exist; the stray one and Data1 go, which leaves Data2 to Data15.
        Assert.True(storage.Save());

        Assert.Equal(Enumerable.Range(2, 14).Select(version => $"Data{version}"), Files);
    }

    [Fact]
    public void Failures_are_told_apart()
    {
        Assert.Equal(StorageWarning.CreateDirectoryUnauthorizedException, WarningFor(0, new UnauthorizedAccessException()));
        // The same exception as above at a later operation: the warning depends on the step that
        // failed as well as on the error.
        Assert.Equal(StorageWarning.Unknown, WarningFor(1, new UnauthorizedAccessException()));
        // The cause sits in an inner exception and in capitals, and must be recognised all the
        // same.
        Assert.Equal(StorageWarning.DiskFull, WarningFor(2, new IOException("Failed", new IOException("DISK FULL"))));
        if (OperatingSystem.IsLinux())
        {
            // On Linux, writing to /dev/full fails as a full disk does, which yields the system's
            // real exception.
            Assert.Equal(StorageWarning.DiskFull, WarningFor(2, Record.Exception(() => File.WriteAllBytes("/dev/full", [1]))));
        }

        static StorageWarning WarningFor(int operation, Exception error)
        {
            var storage = new Storage(Folder, new FailingDisk(operation, error));
            storage.Save();
            return storage.StorageWarning;
        }
    }

    [Fact]
    public void The_controller_saves_what_its_owners_write_and_announces_a_failure()
    {
        var controller = new StorageController();
        var events = new List<string>();
        controller.SerializeEvent += () => controller.GameRoot.Set(Key, 7);
        controller.SaveFailedEvent += () => events.Add("failed");
        controller.SerializedEvent += () => events.Add("done");

        controller.Save();
        // A folder that occupies this name makes the second save fail.
        Directory.CreateDirectory(Path.Combine(Folder, "tmp_Data1"));
        controller.Save();

        // SerializedEvent is raised after a failed save too, following SaveFailedEvent.
        Assert.Equal(["done", "failed", "done"], events);
        Assert.Equal(7, new StorageController().GameRoot.Get(Key, 0));
    }

    [Fact]
    public void Cloud_text_replaces_the_game_unless_it_is_damaged()
    {
        var controller = new StorageController();
        controller.GameRoot.Set(Key, 7);
        var text = StorageController.StorageToString(controller.CloudStorageRoot);

        controller.LoadCloudStorage("");
        Assert.False(controller.GameRoot.Contains(Key));
        controller.LoadCloudStorage(text);
        Assert.Throws<FormatException>(() => controller.LoadCloudStorage(text[..8]));
        // This text decodes, but its GameRoot is a number and not a node, so it fails with a
        // different exception from the cut text.
        Assert.Throws<InvalidOperationException>(() => controller.LoadCloudStorage(Storage.DictToString(new() { ["GameRoot"] = 7 })));
        // Set after both refusals, to show that the controller still works and saves its current
        // tree.
        controller.GameRoot.Set(Key, 8);
        controller.Save();

        Assert.Equal(8, new StorageController().GameRoot.Get(Key, 0));
        Assert.False(StorageController.StringToStorage(text[..8], out _));
    }

    [Fact]
    public void A_save_is_written_without_a_copy_of_itself_in_memory_and_its_digest_still_matches()
    {
        var storage = new Storage(Folder);
        storage.Root[Key] = Enumerable.Range(0, 20_000).Select(number => (object?)$"building {number}").ToList();
        // A first save beforehand, so that one-time allocations stay out of the measurement.
        storage.Save();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(storage.Save());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The list makes the file large, so a buffered copy of it would far exceed a quarter of
        // its length.
        Assert.InRange(allocated, 0, new FileInfo(Storage.ListSaveFiles(Folder).Single()).Length / 4);
        Assert.Equal(HashState.Match, new Storage(Folder).HashState);
    }

    [Fact]
    public void A_small_save_file_survives_the_failure_of_any_operation()
    {
        var path = Path.Combine(Folder, "small.dat");
        for (var failAt = 0; ; failAt++)
        {
            new SaveFile(path, new SaveObject(new() { [Key] = "old" })).Save();
            var error = new SaveFile(path, new SaveObject(new() { [Key] = "new" })) { Disk = new FailingDisk(failAt) }.Save();

            Assert.Equal(SaveError.None, SaveFile.TryLoad(path, out var file));
            // A reported error may come before or after the new file took the old one's place, so
            // both contents are allowed; success allows only "new".
            Assert.Contains(file.Root.Get(Key, ""), error == SaveError.None ? ["new"] : new[] { "old", "new" });
            if (error == SaveError.None)
            {
                // No temporary file may remain, neither from this save nor from the failed rounds
                // before it.
                Assert.Equal([path], Directory.GetFiles(Folder));
                return;
            }
        }
    }

    // Half a save must not stay behind on a disk that filled up: it would keep the disk full, for the next save and for everything
    // else on the machine, when freeing the room that it took is all that a full disk needs.
    [Fact]
    public void A_save_that_fills_the_disk_leaves_no_half_file_behind()
    {
        var small = Path.Combine(Folder, "small.dat");
        Save("old");
        new SaveFile(small, new SaveObject(new() { [Key] = "old" })).Save();
        var before = Directory.GetFiles(Folder).Order().ToArray();

        var storage = new Storage(Folder, new FullDisk());
        storage.Root[Key] = "new";
        Assert.False(storage.Save());
        var error = new SaveFile(small, new SaveObject(new() { [Key] = "new" })) { Disk = new FullDisk() }.Save();

        Assert.Equal((StorageWarning.DiskFull, SaveError.DiskFull), (storage.StorageWarning, error));
        Assert.Equal(before, Directory.GetFiles(Folder).Order());
        Assert.Equal("old", new Storage(Folder).Root[Key]);
    }

    /// <summary>
    /// Opens a new Storage each time, so the save builds on what is on disk; returns whether it
    /// succeeded.
    /// </summary>
    private static bool Save(string city, SaveDisk? disk = null)
    {
        var storage = new Storage(Folder, disk ?? SaveDisk.Real);
        storage.Root[Key] = city;
        return storage.Save();
    }

    /// <summary>
    /// The clock moves before each save, so each one starts a version: in an empty folder,
    /// SaveDaily(3) gives Data1 to Data3 holding "day 1" to "day 3".
    /// </summary>
    private void SaveDaily(int days)
    {
        for (var day = 1; day <= days; day++)
        {
            _host.Skip(TimeSpan.FromDays(1));
            Save($"day {day}");
        }
    }

    /// <summary>A disk that fills up half way through each file that is written, and still lets files be deleted.</summary>
    private sealed class FullDisk : SaveDisk
    {
        public override void WriteDurably(FileStream stream, Action<Stream> encode)
        {
            // Encodes into memory first, because the length must be known to stop half way: of 101
            // bytes, 50 are written before the exception.
            using var memory = new MemoryStream();
            encode(memory);
            stream.Write(memory.GetBuffer().AsSpan(0, (int)memory.Length / 2));
            throw new IOException("Disk full");
        }
    }
}
