using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Audio;

/// <summary>One sounding clip. The main thread sets its volume and stops it; the audio thread mixes it.</summary>
internal sealed class Voice(Pcm pcm, float volume, bool loop)
{
    /// <summary>Volume changes take 10 ms at least; a sudden one would click.</summary>
    private const float MaximumGainStep = 100f / Mixer.SampleRate;

    private volatile float _volume = volume;
    private volatile bool _stopping;
    private float _gain = volume;
    private int _frame;

    /// <summary>The samples at hand, which begin at frame <see cref="_blockStart"/>.</summary>
    private ArraySegment<short> _block;
    private int _blockStart;
    private short[]? _buffer;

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
        var channels = pcm.Channels;
        for (var i = 0; i + 1 < output.Length && !IsFinished; i += Mixer.Channels)
        {
            var inBlock = _frame - _blockStart;
            if (inBlock < 0 || inBlock * channels >= _block.Count)
            {
                _block = pcm.Read(_frame, ref _buffer);
                (_blockStart, inBlock) = (_frame, 0);
            }

            _gain = Mathf.MoveTowards(_gain, target, MaximumGainStep);
            var scale = _gain / short.MaxValue;
            var first = inBlock * channels;
            output[i] += _block[first] * scale;
            output[i + 1] += _block[first + channels - 1] * scale;
            _frame = (_frame + 1) % pcm.FrameCount;
            IsFinished = (_frame == 0 && !loop) || (_stopping && _gain == 0);
        }
    }
}
