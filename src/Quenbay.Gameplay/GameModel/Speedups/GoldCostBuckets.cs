using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.GameModel.Speedups;

/// <summary>The gold price of finishing one kind of process at once: steps of (up to so many minutes, gold), in ascending order.</summary>
public sealed class GoldCostBuckets(MultiplierProperties multiplierProperties, IReadOnlyList<KeyValuePair<double, long>> buckets)
{
    private const long LowestPrice = 1;

    public long GetGoldCostForSeconds(double seconds)
    {
        var minutes = seconds / TimeSpan.SecondsPerMinute;
        var index = 0;
        while (index < buckets.Count && buckets[index].Key < minutes)
        {
            index++;
        }

        var basePrice = buckets.GetElementClamped(index).Value;
        return Math.Max(LowestPrice, multiplierProperties.MultiplyProperty(basePrice, MultiplierType.UpspeedGoldCost));
    }
}
