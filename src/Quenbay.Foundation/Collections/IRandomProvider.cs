namespace Quenbay.Foundation.Collections;

/// <summary>The source of the numbers behind random picks and shuffles.</summary>
public interface IRandomProvider
{
    int Range(int minInclusive, int maxExclusive);

    float Range(float minInclusive, float maxInclusive);
}
