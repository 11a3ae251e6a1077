using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quenbay.Engine.Audio;

/// <summary>A sound as 16-bit samples at the mixer's rate, in one or two channels.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds/";

    private readonly Lazy<Pcm> _pcm;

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
    public static AudioClip? Find(string name) =>
        Resources.Exists($"{Folder}{name}.wav") ? new AudioClip(name, () => ReadWave(Resources.LoadBytes($"{Folder}{name}.wav"))) : null;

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
