/*
 * Writes a sound as a wave file in two stages: Prepare adds the sources to the content key at
 * once, and the action it returns synthesises the samples and hands them to WriteWave.
 */
using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes;

/// <summary>A synthesised sound, known by its source files and written as 16-bit PCM.</summary>
internal sealed class SoundRecipe(string name, Func<float[]> synthesise, int channels) : Recipe(name)
{
    public const int SampleRate = 44100;

    private const short PcmFormat = 1;

    public override Action<string> Prepare(ContentKey key)
    {
        key.AddSources(Sources).AddSource("tools/Quenbay.Assets/Recipes/SoundRecipe.cs");
        return folder => WriteWave(Path.Combine(folder, Name + ".wav"), synthesise());
    }

    private void WriteWave(string path, float[] samples)
    {
        // The negated comparison also rejects NaN, which "greater than 1" would let through.
        // Checking first means that no file is created for bad samples.
        if (samples.Length == 0 || samples.Any(sample => !(Abs(sample) <= 1)))
        {
            throw new InvalidDataException("the sound is empty or clips");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        var (dataSize, frameSize) = (samples.Length * sizeof(short), channels * sizeof(short));
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 of the 44 header bytes. In stereo a frame is 4 bytes,
        // giving 176400 bytes a second below.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(PcmFormat);
        writer.Write((short)channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            writer.Write((short)Round(sample * short.MaxValue));
        }
    }
}
