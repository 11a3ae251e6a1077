namespace Quenbay.Engine.Audio;

/// <summary>One sounding clip. The main thread sets its volume and stops it; the audio thread mixes it.</summary>
internal sealed class Voice(AudioClip.Pcm pcm, float volume, bool loop)
{
    /// <summary>Volume changes take 10 ms at least; a sudden one would click.</summary>
    private const float MaximumGainStep = 100f / Mixer.SampleRate;

    private volatile float _volume = volume;
    private volatile bool _stopping;
    private float _gain = volume;
    private int _frame;

    public float Volume
    {
        set => _volume = value;
    }

    public bool Loops => loop;

    public bool IsFinished { get; private set; } = pcm.FrameCount == 0;

    public bool IsStopping => _stopping;

    public void Stop() => _stopping = true;

    public void MixInto(Span<float> output)
    {
        var target = _stopping ? 0 : _volume;
        for (var i = 0; i + 1 < output.Length && !IsFinished; i += Mixer.Channels)
        {
            _gain = Mathf.MoveTowards(_gain, target, MaximumGainStep);
            var scale = _gain / short.MaxValue;
            var first = _frame * pcm.Channels;
            output[i] += pcm.Samples[first] * scale;
            output[i + 1] += pcm.Samples[first + pcm.Channels - 1] * scale;
            _frame = (_frame + 1) % pcm.FrameCount;
            IsFinished = (_frame == 0 && !loop) || (_stopping && _gain == 0);
        }
    }
}
