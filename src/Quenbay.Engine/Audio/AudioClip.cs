using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Audio;

/// <summary>A sound as 16-bit samples at the mixer's rate, in one or two channels.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds/";
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    /// <summary>Shipped sounds longer than this, about six seconds of stereo, stay in their files and are read as they play.</summary>
    private const long LeastBytesToStream = 1L << 20;

    /// <summary>Enough of a file's start for the chunks before its samples.</summary>
    private const int HeaderBytes = 4096;

    /// <summary>Shipped sounds that someone still holds, so that every island and every restart shares one copy.</summary>
    private static readonly Dictionary<string, WeakReference<AudioClip>> Shipped = [];

    private readonly Lazy<Pcm> _pcm;

    static AudioClip() => ProcessState.OnReset(() =>
    {
        lock (Shipped)
        {
            Shipped.Clear();
        }
    });

    public AudioClip(string name, short[] samples, int channels = 1)
        : this(name, () => new MemoryPcm(samples, channels))
    {
    }

    private AudioClip(string name, Func<Pcm> load) => (Name, _pcm) = (name, new Lazy<Pcm>(load));

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Data.FrameCount / Mixer.SampleRate;

    internal Pcm Data => _pcm.Value;

    /// <summary>The shipped sound of that name, if there is one. Its file is read when it is first needed.</summary>
    public static AudioClip? Find(string name)
    {
        lock (Shipped)
        {
            if (Shipped.TryGetValue(name, out var known) && known.TryGetTarget(out var clip))
            {
                return clip;
            }

            if (!Resources.Exists($"{Folder}{name}.wav"))
            {
                return null;
            }

            clip = new AudioClip(name, () => Load($"{Folder}{name}.wav"));
            Shipped[name] = new WeakReference<AudioClip>(clip);
            return clip;
        }
    }

    public override string ToString() => Name;

    private static Pcm Load(string name)
    {
        if (Resources.PathOf(name) is { } path && new FileInfo(path) is { Length: > LeastBytesToStream } info)
        {
            var header = new byte[HeaderBytes];
            using (var file = File.OpenRead(path))
            {
                file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            }

            var (channels, offset, length) = FindSamples(header, info.Length);
            return new FilePcm(path, offset, channels, length / sizeof(short) / channels);
        }

        var bytes = Resources.LoadBytes(name) ?? throw new FileNotFoundException($"The sound '{name}' is missing.");
        var (count, start, size) = FindSamples(bytes, bytes.Length);
        return new MemoryPcm(MemoryMarshal.Cast<byte, short>(bytes.AsSpan(start, size)).ToArray(), count);
    }

    /// <summary>The channels, and where the samples lie and how many bytes of them the file holds.</summary>
    private static (int Channels, int Offset, int Length) FindSamples(ReadOnlySpan<byte> header, long fileLength)
    {
        var channels = 1;
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= header.Length;)
        {
            var chunk = header[at..];
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            var body = at + ChunkHeaderSize;
            if (chunk.StartsWith("data"u8))
            {
                return (channels, body, (int)Math.Clamp(fileLength - body, 0, Math.Max(0, size)) & ~1);
            }

            if (chunk.StartsWith("fmt "u8) && body + 4 <= header.Length)
            {
                channels = Math.Max(1, (int)BinaryPrimitives.ReadInt16LittleEndian(header[(body + 2)..]));
            }

            if (size < 0)
            {
                break;
            }

            at = body + size;
        }

        throw new InvalidDataException("The wave file has no samples.");
    }
}
