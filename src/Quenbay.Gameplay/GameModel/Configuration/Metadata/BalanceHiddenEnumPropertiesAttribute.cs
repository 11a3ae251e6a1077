/*
 * Expands one attribute on a record class into a hidden key attribute for each enumeration name
 * that is not ignored. This suits records that read their keys in a loop over the enumeration, as
 * MultiplierProperties does.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Describes one balance key for each member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalanceHiddenEnumPropertiesAttribute(Type enumType, Type parseType, params object[] valuesToIgnore) : Attribute
{
    /// <summary>
    /// The check runs when the attribute is instantiated, so a wrong type surfaces when the
    /// metadata is read through reflection, not at compile time.
    /// </summary>
    public Type EnumType { get; } =
        enumType.IsEnum ? enumType : throw new ArgumentException("The type provided is not an Enum type.", nameof(EnumType));

    public Type ParseType { get; } = parseType;

    public bool RequiredKey { get; set; } = true;

    public bool Overridable { get; set; } = true;

    /// <summary>
    /// Values are turned into their names, since CreateBalanceAttributes compares names:
    /// MultiplierType.None becomes "None".
    /// </summary>
    public IReadOnlyList<string> ValuesToIgnore { get; } = [.. valuesToIgnore.Select(value => $"{value}")];

    /// <summary>
    /// Ignored names are removed before the first letter is lowered, because ValuesToIgnore holds
    /// them as they are declared. The record's own reading must form its keys in the same way.
    /// </summary>
    public List<BalancePropertyAttribute> CreateBalanceAttributes() =>
    [
        .. Enum.GetNames(EnumType).Except(ValuesToIgnore).Select(name =>
            new BalanceHiddenPropertyAttribute(name.ToFirstLower(), ParseType) { RequiredKey = RequiredKey, Overridable = Overridable }),
    ];
}
