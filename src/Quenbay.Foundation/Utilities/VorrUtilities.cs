using System.Text.RegularExpressions;
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Utilities;

/// <summary>Rounding of amounts, stable hashing, and small text and random helpers.</summary>
public static partial class VorrUtilities
{
    private const int HashSeed = 352654597;
    private const int HashMultiplier = 1566083941;

    public static decimal Round(decimal value, RoundingMethod method, int precision = 0)
    {
        var digits = Math.Max(precision, 0);
        return method switch
        {
            RoundingMethod.Nearest => Math.Round(value, digits, MidpointRounding.ToEven),
            RoundingMethod.Floor => Math.Round(value, digits, MidpointRounding.ToNegativeInfinity),
            RoundingMethod.Ceiling => Math.Round(value, digits, MidpointRounding.ToPositiveInfinity),
            _ => value,
        };
    }

    /// <summary>Truncates to a 64-bit amount, stopping at its limits instead of overflowing.</summary>
    public static long SafeCast(decimal value) => long.CreateSaturating(value);

    public static decimal Clamp(decimal value, decimal min, decimal max) => Math.Max(min, Math.Min(value, max));

    public static long Clamp(long value, long min, long max) => Math.Max(min, Math.Min(value, max));

    /// <summary>A hash that is the same on every run and device. The event server computes it too, so it must never change.</summary>
    public static int GetDeterministicHashCode(this string text)
    {
        var all = HashSeed;
        var afterFirst = HashSeed;
        for (var i = 0; i < text.Length; i++)
        {
            all = (all * 33) ^ text[i];
            if (i > 0)
            {
                afterFirst = (afterFirst * 33) ^ text[i];
            }
        }

        return all + (afterFirst * HashMultiplier);
    }

    public static bool EqualsWithoutWhitespace(this string a, string b) => RegexWhitespace.Replace(a, "") == RegexWhitespace.Replace(b, "");

    public static bool RandomBool() => Rng.Value > 0.5f;

    public static T RandomEnum<T>()
        where T : struct, Enum => Enum.GetValues<T>().PickRandom();

    public static List<string> Split(string text, int chunkSize) => [.. text.Chunk(chunkSize).Select(chunk => new string(chunk))];

    [GeneratedRegex(@"\s")]
    private static partial Regex RegexWhitespace { get; }
}
