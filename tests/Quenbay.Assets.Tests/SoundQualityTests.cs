using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Tests;

/// <summary>
/// Listens to every baked sound the way a careful ear would: nothing may clip, carry a DC offset or start or stop with a click,
/// the effects must sit within a few decibels of each other, and each music loop must run round its seam without a gap or a step.
/// The sounds come from the same cache that the build fills, so this costs little once the game has been built.
/// </summary>
public sealed class SoundQualityTests
{
    private const int Rate = SoundRecipe.SampleRate;

    private static readonly Lazy<Dictionary<string, Wave>> Sounds = new(Bake);

    public static TheoryData<string> Names => [.. Sounds.Value.Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_never_clips_and_is_centred(string name)
    {
        var wave = Sounds.Value[name];

        Assert.InRange(wave.Channels.Max(channel => channel.Max(Math.Abs)), .01f, .9f);
        Assert.All(wave.Channels, channel => Assert.InRange(Math.Abs(channel.Average()), 0, .002f));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_fades_in_and_out_and_a_loop_runs_round_without_a_seam(string name)
    {
        var wave = Sounds.Value[name];
        foreach (var channel in wave.Channels)
        {
            if (!wave.IsMusic)
            {
                Assert.InRange(Math.Abs(channel[0]), 0, .002f);
                Assert.InRange(Rms(channel[^(Rate / 200)..]), 0, .002f);
                continue;
            }

            // Across the seam the wave moves no further than it does from one sample to the next anywhere else in the loop.
            var steps = channel.Zip(channel.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            Assert.InRange(Math.Abs(channel[0] - channel[^1]), 0, steps[(int)(steps.Length * .999)]);

            // Neither end falls silent: a gap at the seam would be heard every time the music comes round.
            var body = Rms(channel);
            Assert.InRange(Rms(channel[..(Rate / 2)]), body * .2f, float.MaxValue);
            Assert.InRange(Rms(channel[^(Rate / 2)..]), body * .2f, float.MaxValue);
        }
    }

    [Fact]
    public void The_effects_are_level_with_each_other_and_the_music_sits_below_them()
    {
        var loudness = Sounds.Value.ToDictionary(sound => sound.Key, sound => Decibels(Loudest(sound.Value)));
        var effects = loudness.Where(sound => !Sounds.Value[sound.Key].IsMusic).ToList();
        var music = loudness.Where(sound => Sounds.Value[sound.Key].IsMusic).ToList();

        Assert.All(effects, effect => Assert.InRange(effect.Value, -28, -14));
        Assert.InRange(effects.Max(effect => effect.Value) - effects.Min(effect => effect.Value), 0, 12);
        Assert.InRange(music.Max(loop => loop.Value) - music.Min(loop => loop.Value), 0, 1.5);
        Assert.All(music, loop => Assert.InRange(loop.Value, -24, -17));
    }

    private static Dictionary<string, Wave> Bake()
    {
        var recipes = RecipeBook.Collect(typeof(RecipeBook).Assembly).Recipes.OfType<SoundRecipe>().ToList();
        var folders = new Bakery(BakeCache.ForCurrentUser(), TextWriter.Null).Bake(recipes);
        return recipes.Zip(folders).ToDictionary(
            baked => baked.First.Name, baked => Wave.Read(Path.Combine(baked.Second, baked.First.Name + ".wav"), baked.First.Name));
    }

    /// <summary>The RMS level of the loudest tenth of a second, the measure that the baker levels sounds by.</summary>
    private static float Loudest(Wave wave) =>
        wave.Channels.Max(channel => channel.Chunk(Rate / 10).Max(window => Rms(window) * MathF.Sqrt(window.Length / (Rate / 10f))));

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length);

    private static double Decibels(float level) => 20 * Math.Log10(level);

    private sealed record Wave(float[][] Channels, bool IsMusic)
    {
        public static Wave Read(string path, string name)
        {
            var bytes = File.ReadAllBytes(path);
            var channels = BitConverter.ToInt16(bytes, 22);
            var data = bytes.AsSpan(44);
            var frames = data.Length / (2 * channels);
            var split = Enumerable.Range(0, channels).Select(_ => new float[frames]).ToArray();
            for (var i = 0; i < frames * channels; i++)
            {
                split[i % channels][i / channels] = BitConverter.ToInt16(data.Slice(i * 2, 2)) / 32768f;
            }

            return new(split, name.StartsWith("music_", StringComparison.Ordinal));
        }
    }
}
