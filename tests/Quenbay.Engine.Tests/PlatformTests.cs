/*
 * Checks the engine's dealings with the world outside it: web requests, links, saved preferences,
 * file writes and sound. Each test gets its own headless host, which takes a fake HTTP handler or
 * a temporary content folder in place of the real ones. Requests finish only as the host runs
 * frames, while sound is pulled directly through Mixer.Read, without a device. Tests that make
 * temporary folders delete them in a finally block.
 */
using System.Net;
using Quenbay.Engine.Audio;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", HttpResult.ConnectionError, 0)]
    [InlineData("file:///etc/passwd", HttpResult.ConnectionError, 0)]
    [InlineData("http://game.test/200", HttpResult.Success, 200)]
    [InlineData("http://game.test/404", HttpResult.ProtocolError, 404)]
    [InlineData("http://game.test/silent", HttpResult.ConnectionError, 0)]
    public void A_request_ends_on_a_later_frame_with_its_true_outcome(string url, HttpResult result, int status)
    {
        _host.HttpHandler = new StatusFromPath();
        using var request = HttpRequest.Get(url);
        // Ends the "silent" request, which the handler never answers. The empty and the file
        // addresses must end as connection errors too, with status 0.
        request.Timeout = 0.2;

        // Even an address that can never work must not be done on return from Send, so callers may
        // rely on the result coming later.
        Assert.False(request.Send().IsDone);
        _host.RunUntil(() => request.IsDone);

        Assert.Equal((result, status), (request.Result, request.StatusCode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_still_open_when_the_engine_ends_is_dropped_with_it(bool kill)
    {
        _host.HttpHandler = new StatusFromPath();
        var request = HttpRequest.Get("http://game.test/silent").Send();
        // The request gets under way in the background, so the test waits up to five seconds for
        // it to be counted; restarting sooner could miss the case of a request in flight.
        Assert.True(SpinWait.SpinUntil(() => HttpRequest.InFlightCount == 1, 5000));

        _host.Restart(kill: kill);

        // Left open, it would hold every later frame of a stepped run back.
        Assert.True(request.IsDone);
        Assert.True(SpinWait.SpinUntil(() => HttpRequest.InFlightCount == 0, 5000));
    }

    // Replies are compared and parsed as text (gift codes, overrides, price lists); a byte-order mark before one would fail them all.
    [Theory]
    [InlineData("", "")]
    [InlineData("OK", "OK")]
    [InlineData("\uFEFFOK", "OK")]
    [InlineData("\uFEFF{\"a\":1}", "{\"a\":1}")]
    [InlineData("\uFEFF\uFEFFOK", "\uFEFFOK")]
    [InlineData("O\uFEFFK", "O\uFEFFK")]
    public void A_reply_reads_as_its_text_without_a_leading_byte_order_mark(string body, string text)
    {
        // GetBytes keeps U+FEFF as three ordinary bytes, so the mark really reaches the reader.
        // Only a single leading one may be dropped: two leave one, and one inside the text stays.
        _host.HttpHandler = new Replying(System.Text.Encoding.UTF8.GetBytes(body));
        using var request = HttpRequest.Get("http://game.test/").Send();
        _host.RunUntil(() => request.IsDone);

        Assert.Equal(text, request.Text);
    }

    [Fact]
    public void Only_web_and_mail_links_are_opened()
    {
        string[] links = ["https://game.test/", "mailto:help@game.test", "file:///bin/sh", "calc.exe", ""];

        // OpenUrl serves as the filter, so the links it reports as opened must be exactly the
        // first two.
        Assert.Equal(links[..2], links.Where(Application.OpenUrl));
    }

    [Fact]
    public void Preferences_survive_a_quit_but_not_a_kill()
    {
        Preferences.SetInt("volume", 1);
        // The restart as a quit saves the 1; the 2 set afterwards is lost with the kill, so 1 is
        // read back.
        _host.Restart();
        Preferences.SetInt("volume", 2);
        _host.Restart(kill: true);

        Assert.Equal(1, Preferences.GetInt("volume"));
    }

    // The preferences, the settings and the window's size are written this way: on a full disk, or over a file that cannot be
    // replaced, the old file stays as it was and nothing half-written is left beside it.
    [Theory]
    [InlineData("disk full")]
    [InlineData("target cannot be replaced")]
    public void A_file_write_that_fails_part_way_leaves_the_old_file_and_nothing_else(string failure)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var path = Path.Combine(folder, "preferences.json");
            if (failure == "disk full")
            {
                if (!OperatingSystem.IsLinux())
                {
                    return;
                }

                File.WriteAllText(path, "old");
                // The write goes through a neighbouring file with ".tmp" added to its name.
                // Linking that name to /dev/full makes the write fail for lack of space, without
                // filling a disk. That device is a Linux one, so elsewhere this row returns early
                // and checks nothing.
                File.CreateSymbolicLink(path + ".tmp", "/dev/full");
            }
            else
            {
                // A folder in the target's place lets the temporary file be written but makes the
                // final replacement fail.
                Directory.CreateDirectory(path);
            }

            // The planted link is left out of this list but the later listing is not filtered, so
            // the failed write must also have removed the temporary entry.
            var before = Directory.GetFileSystemEntries(folder).Where(entry => !entry.EndsWith(".tmp", StringComparison.Ordinal)).Order().ToList();

            Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

            Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order().ToList());
            // False in the folder case, where there is no old text to compare.
            if (File.Exists(path))
            {
                Assert.Equal("old", File.ReadAllText(path));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_mixer_overlaps_one_shots_on_a_loop_and_never_clips()
    {
        const short Quarter = short.MaxValue / 4;
        var source = new SceneObject("speaker").Add(new AudioSource { Clip = new AudioClip("loop", [Quarter, -Quarter]), Loop = true });
        source.Play();
        source.PlayOneShot(new AudioClip("bang", [Quarter, 0, short.MaxValue]));
        var output = new float[8];

        Mixer.Read(output);

        // The odd indexes are the second channel of four stereo frames. Loop and one-shot add up
        // to 0.25 + 0.25 = 0.5, then -0.25 + 0, then 0.25 + 1 cut to 1, and lastly the loop alone
        // at -0.25.
        Assert.Equal([0.5, -0.25, 1, -0.25], output.Where((_, index) => index % 2 == 1).Select(sample => Math.Round(sample, 2)));
        Assert.InRange(output.Max(), 0, 1);
    }

    [Fact]
    public void Every_finder_of_a_shipped_sound_shares_one_decoded_copy()
    {
        Resources.Replace("sounds/chime.wav", "RIFF\0\0\0\0WAVEdata\u0004\0\0\0\u0001\0\u0002\0");

        var chime = AudioClip.Find("chime");

        Assert.Same(chime, AudioClip.Find("chime"));
        // Four bytes of data make two 16-bit samples, each lasting one tick of the mixer's rate.
        Assert.Equal(2f / Mixer.SampleRate, chime!.Length);
        Assert.Null(AudioClip.Find("silence"));
    }

    [Fact]
    public void A_long_shipped_sound_plays_from_its_file_sample_for_sample_and_as_silence_once_the_file_is_gone()
    {
        const int Frames = 300_000;
        const int HeardFrames = 20_000;
        var folder = Directory.CreateTempSubdirectory("quenbay-sounds-").FullName;
        try
        {
            // A stereo wave of a little over a megabyte, whose left and right channels differ at every frame.
            var samples = new short[Frames * 2];
            for (var i = 0; i < samples.Length; i++)
            {
                // Gives a sawtooth from -8000 to 7999 that rises by 37 a sample and repeats after
                // 16,000 samples, so a swapped channel or a skipped frame shows up in the
                // comparison.
                samples[i] = (short)((i * 37 % 16000) - 8000);
            }

            var sounds = Directory.CreateDirectory(Path.Combine(folder, "sounds")).FullName;
            File.WriteAllBytes(Path.Combine(sounds, "theme.wav"), Wave(samples, channels: 2));
            _host.ContentFolder = folder;

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var source = new SceneObject("speaker").Add(new AudioSource { Clip = AudioClip.Find("theme") });
            Assert.Equal((float)Frames / Mixer.SampleRate, source.Clip!.Length);
            source.Play();
            var heard = new float[HeardFrames * 2];
            Mixer.Read(heard);

            // The test's own buffer of 160,000 bytes is taken off, which leaves 75,000 bytes for
            // finding and playing the clip. Loading the 1,200,000 bytes of samples on this thread
            // would go far over that.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - (heard.Length * sizeof(float)), 0, samples.Length / 8);
            Assert.Equal(samples.Take(heard.Length).Select(sample => sample / (double)short.MaxValue), heard.Select(sample => (double)sample), new Tolerance());

            // What was read already still sounds; after it, the device hears silence rather than an error.
            File.Delete(Path.Combine(sounds, "theme.wav"));
            Mixer.Read(heard);
            Assert.All(heard[(heard.Length / 2)..], sample => Assert.Equal(0, sample));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a 16-bit PCM wave with a 44-byte header. The first size counts what follows its own
    /// field, hence 36 plus the data. The u8 literals are written as bare bytes, whereas a string
    /// would get a length prefix and spoil the header.
    /// </summary>
    private static byte[] Wave(short[] samples, int channels)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            writer.Write(sample);
        }

        writer.Flush();
        return stream.ToArray();
    }

    private sealed class Tolerance : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) < 1e-6;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(double value) => 0;
    }

    /// <summary>
    /// Answers with the number at the end of the path, so "/404" gives status 404. Any other ending
    /// waits until the request is cancelled, which throws, so the return is never reached with an
    /// unparsed status.
    /// </summary>
    private sealed class StatusFromPath : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!int.TryParse(request.RequestUri!.Segments[^1], out var status))
            {
                await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
            }

            return new HttpResponseMessage((HttpStatusCode)status);
        }
    }

    /// <summary>
    /// Replies with the bytes exactly as given and names no character set, so the decoding is left
    /// to the request.
    /// </summary>
    private sealed class Replying(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }
}
