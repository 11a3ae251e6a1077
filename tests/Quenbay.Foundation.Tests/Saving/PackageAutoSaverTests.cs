/*
 * Checks when an AutoSaver with a 60 second interval asks its owner to save, around a pause of the
 * engine. The test moves the host's clock by hand and reads the count kept by CountingOwner, which
 * goes up once per Serialize call.
 */
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Foundation.Tests.Saving;

public sealed class PackageAutoSaverTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void The_interval_starts_over_after_every_return_and_the_time_away_does_not_count(int secondsAway)
    {
        var owner = new CountingOwner(Path.Combine(_host.DataFolder, "package.dat"));
        var saver = new AutoSaver(owner, "package", 60);
        try
        {
            _host.Skip(TimeSpan.FromSeconds(50));
            Assert.Equal(0, owner.Saves);

            // The pause saves at once; neither the 50 s already waited nor the time away count towards the next save.
            EngineLoop.SetPaused(true);
            _host.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
            EngineLoop.SetPaused(false);
            _host.Step();
            Assert.Equal(1, owner.Saves);

            // Had the first 50 s counted, 50 + 15 would already have passed 60 and saved here.
            _host.Skip(TimeSpan.FromSeconds(15));
            Assert.Equal(1, owner.Saves);
            // 15 + 46 = 61 s since the return, just past the interval.
            _host.Skip(TimeSpan.FromSeconds(46));
            Assert.Equal(2, owner.Saves);
        }
        finally
        {
            saver.Release();
        }
    }

    private sealed class CountingOwner(string path) : IStorageController
    {
        public int Saves { get; private set; }

        public SaveFile Serialize()
        {
            Saves++;
            // A new SaveFile per call; Saves counts requests, not files that reached the disk.
            return SaveFile.New(path);
        }
    }
}
