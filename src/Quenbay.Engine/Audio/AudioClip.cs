using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quenbay.Engine.Audio;

/// <summary>A sound as 16-bit samples at the mixer's rate, in one or two channels.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds/";

    /// <summary>Shipped sounds that someone still holds, so that every island and every restart shares one decoded copy.</summary>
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
        : this(name, () => new Pcm(samples, channels))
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

            clip = new AudioClip(name, () => ReadWave(Resources.LoadBytes($"{Folder}{name}.wav")));
            Shipped[name] = new WeakReference<AudioClip>(clip);
            return clip;
        }
    }

    public override string ToString() => Name;

    private static Pcm ReadWave(ReadOnlySpan<byte> file)
    {
        const int FileHeaderSize = 12;
        const int ChunkHeaderSize = 8;
        var channels = 1;
        for (var rest = file[FileHeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            var body = rest.Slice(ChunkHeaderSize, BinaryPrimitives.ReadInt32LittleEndian(rest[4..]));
            if (rest.StartsWith("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
            }
            else if (rest.StartsWith("data"u8))
            {
                return new Pcm(MemoryMarshal.Cast<byte, short>(body).ToArray(), channels);
            }

            rest = rest[(ChunkHeaderSize + body.Length)..];
        }

        throw new InvalidDataException("The wave file has no samples.");
    }

    internal sealed record Pcm(short[] Samples, int Channels)
    {
        public int FrameCount => Samples.Length / Channels;
    }
}
