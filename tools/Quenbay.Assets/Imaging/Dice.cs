namespace Quenbay.Assets.Imaging;

/// <summary>A seeded random sequence that is the same on every machine and runtime.</summary>
internal sealed class Dice(int seed)
{
    private uint _state = (uint)seed * 2654435761 + 1;

    /// <summary>The next value, from 0 up to but not including 1.</summary>
    public float Next()
    {
        _state = _state * 747796405 + 2891336453;
        var word = (_state >> (int)(_state >> 28) + 4 ^ _state) * 277803737;
        return ((word >> 22 ^ word) >> 8) / 16777216f;
    }

    public float Between(float low, float high) => Mix(low, high, Next());
}
