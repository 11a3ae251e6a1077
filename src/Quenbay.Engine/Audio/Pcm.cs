using System.Runtime.InteropServices;

namespace Quenbay.Engine.Audio;

/// <summary>A clip's 16-bit samples, interleaved by channel, which a voice reads a piece at a time.</summary>
internal abstract class Pcm(int channels, int frameCount)
{
    public int Channels => channels;

    public int FrameCount => frameCount;

    /// <summary>
    /// The samples from <paramref name="frame"/> on, at least one frame of them. A source that must copy them puts them in
    /// <paramref name="buffer"/>, which belongs to the reader and is made on its first use.
    /// </summary>
    public abstract ArraySegment<short> Read(int frame, ref short[]? buffer);
}

/// <summary>Samples held whole in memory.</summary>
internal sealed class MemoryPcm(short[] samples, int channels) : Pcm(channels, samples.Length / channels)
{
    public override ArraySegment<short> Read(int frame, ref short[]? buffer) =>
        new(samples, frame * Channels, (FrameCount - frame) * Channels);
}

/// <summary>
/// Samples left in their file and read a block at a time as they sound, for long sounds such as music: decoded whole,
/// a minute of it would hold ten megabytes.
/// </summary>
internal sealed class FilePcm(string path, long dataOffset, int channels, int frameCount) : Pcm(channels, frameCount)
{
    /// <summary>About a fifth of a second: a read every few calls of the audio device.</summary>
    private const int BlockFrames = 8192;

    public override ArraySegment<short> Read(int frame, ref short[]? buffer)
    {
        buffer ??= new short[BlockFrames * Channels];
        var count = Math.Min(BlockFrames, FrameCount - frame) * Channels;
        var bytes = MemoryMarshal.AsBytes(buffer.AsSpan(0, count));
        var read = 0;
        try
        {
            using var file = File.OpenHandle(path);
            for (int last = -1; read < bytes.Length && last != 0; read += last)
            {
                last = RandomAccess.Read(file, bytes[read..], dataOffset + ((long)frame * Channels * sizeof(short)) + read);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The audio thread must not fail: a file gone or cut short plays as silence.
        }

        bytes[read..].Clear();
        return new ArraySegment<short>(buffer, 0, count);
    }
}
