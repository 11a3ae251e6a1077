using System.Globalization;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>A local A/B test between numbers. A saved value that no longer reads as one counts as 0.</summary>
public abstract class NumberAbTestProperties<T>(IPropertyDictionary group) : LocalAbTestProperties<T>(group)
    where T : struct, INumber<T>
{
    public override string ValueToString(T value) => value.ToString(null, CultureInfo.InvariantCulture);

    public override T StringToValue(string text) =>
        T.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;
}
