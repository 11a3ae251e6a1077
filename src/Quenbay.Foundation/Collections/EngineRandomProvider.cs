/*
 * Forwards both draws to Rng and holds no state, so the one Instance can serve as PickRandom's
 * fallback provider.
 */
namespace Quenbay.Foundation.Collections;

/// <summary>Draws from the engine's one process-wide generator.</summary>
public sealed class EngineRandomProvider : IRandomProvider
{
    public static readonly EngineRandomProvider Instance = new();

    public int Range(int minInclusive, int maxExclusive) => Rng.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => Rng.Range(minInclusive, maxInclusive);
}
