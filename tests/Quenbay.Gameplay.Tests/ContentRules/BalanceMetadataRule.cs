/*
 * Checks the shipped balance by reflection: it walks the types in the assembly of Properties,
 * finds the groups each balance record describes, and compares the file text and the values read
 * with the record's attributes. FindFaults picks the groups and hands each to CheckGroup, which
 * runs three kinds of check: single keys (CheckKey), lists against constraints (CheckLists) and
 * nested groups (CheckNested). Key checks work on the raw text of the group, while list checks
 * work on the values recorded in ValuesRead, so a list that was not read passes them unseen. A
 * check returns null for no fault, and CheckGroup drops the nulls and puts the group's full key in
 * front.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Quenbay.Engine.Input;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using MatchType = Quenbay.Gameplay.GameModel.Configuration.Metadata.BalanceListCountPropertiesAttribute.MatchType;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Holds every group of the balance to what the attributes of its record say.</summary>
public sealed class BalanceMetadataRule : IContentRule
{
    /// <summary>
    /// DeclaredOnly goes with the recursion in WithMembers, which visits each base class itself.
    /// That way private members of base classes are found too, and inherited ones do not come back
    /// at every level.
    /// </summary>
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var groups = content.Groups.ToList();
        var faults = new List<string>();
        foreach (var record in typeof(Properties).Assembly.GetTypes())
        {
            foreach (var source in record.GetCustomAttributes<BalancePropertyClassAttribute>())
            {
                // A source names either a base key, which should lead to a group, or a type, which
                // any number of groups may share. Hence only a missing base key is a fault below;
                // a type that no group uses is not.
                var own = groups.FindAll(group => source.Key == (source.IsBaseKey ? group.BaseKey : group.Type));

                // A group's name may come again deeper down with another meaning.
                own = source.IsBaseKey && own.Find(group => group.FullBaseKey == source.Key) is { } top ? [top] : own;
                if (source.IsBaseKey && own is [])
                {
                    faults.Add($"{source.Key}: the group of {record.Name} is missing");
                }

                own.ForEach(group => faults.AddRange(CheckGroup(record, group, content.ValuesRead)));
            }
        }

        return faults;
    }

    internal static IEnumerable<string> CheckGroup(Type record, PropertyDictionary group, IReadOnlyDictionary<string, object?> valuesRead)
    {
        // Keys borrowed from an extension type are checked only where the group has them, so a
        // required key of that type is not reported as missing here.
        var borrowed = record.GetCustomAttributes<BalancePropertyClassExtensionAttribute>()
            .SelectMany(extension => DeclaredKeys(extension.ExtendedPropertyClassType))
            .Where(declared => group.HasProperty(declared.Key.Key));
        var faults = DeclaredKeys(record).Concat(borrowed).Select(declared => CheckKey(group, declared.Key, declared.MemberType))
            .Concat(record.GetCustomAttributes().SelectMany(constraint => CheckLists(constraint, List)))
            .Concat(WithMembers(record).SelectMany(owner => owner.GetCustomAttributes<BalanceNestedPropertyAttribute>(false))
                .SelectMany(nested => CheckNested(group, nested)));
        return faults.OfType<string>().Select(fault => $"{group.FullBaseKey}.{fault}");

        // Gives null both for a key that was not read and for a value that is no list; the
        // constraint checks then stay silent.
        IList? List(string key) => valuesRead.GetValueOrDefault($"{group.FullBaseKey}.{key}") as IList;
    }

    /// <summary>The record, its base classes and all their members.</summary>
    private static IEnumerable<MemberInfo> WithMembers(Type? record) =>
        record is null ? [] : [record, .. record.GetProperties(OwnMembers), .. record.GetFields(OwnMembers), .. WithMembers(record.BaseType)];

    /// <summary>
    /// Attributes are read without inheritance because WithMembers already lists the base classes.
    /// A key declared on the type itself, not on a property or field, has no member type and so
    /// depends on its ParseType.
    /// </summary>
    private static IEnumerable<(BalancePropertyAttribute Key, Type? MemberType)> DeclaredKeys(Type record) =>
        from owner in WithMembers(record)
        let generated = owner.GetCustomAttributes<BalanceHiddenEnumPropertiesAttribute>(false).SelectMany(set => set.CreateBalanceAttributes())
        from key in owner.GetCustomAttributes<BalancePropertyAttribute>(false).Concat(generated)
        select (key, (owner as PropertyInfo)?.PropertyType ?? (owner as FieldInfo)?.FieldType);

    /// <summary>
    /// The list under KeysKey names the keys that the nested group must answer for. If that group
    /// does not exist, an empty one stands in, so that each required key is reported as missing
    /// instead of being passed over.
    /// </summary>
    private static IEnumerable<string?> CheckNested(PropertyDictionary group, BalanceNestedPropertyAttribute nested) =>
        from key in @group.GetOptionalPropertyList<string>(nested.KeysKey)
        let child = @group.Children.FirstOrDefault(child => child.BaseKey == nested.NestedBaseKey) ?? new PropertyDictionary()
        let declared = new BalancePropertyAttribute(key) { RequiredKey = nested.RequiredKey, Overridable = nested.Overridable }
        select CheckKey(child, declared, nested.ParseType) is { } fault ? $"{nested.NestedBaseKey}.{fault}" : null;

    /// <summary>
    /// The first fault found ends the check: a missing key, then a missing not-overridable mark,
    /// then text that does not parse.
    /// </summary>
    private static string? CheckKey(PropertyDictionary group, BalancePropertyAttribute declared, Type? memberType)
    {
        var key = declared.Key;
        if (!group.FileValues.TryGetValue(key, out var text))
        {
            return declared.RequiredKey ? $"{key}: is missing" : null;
        }

        if (!declared.Overridable && group.IsOverridable(key))
        {
            return $"{key}: must be marked {PropertyDictionary.NotOverridableTag}";
        }

        try
        {
            var type = declared.ParseType ?? memberType!;
            // Lists are parsed item by item. ParseType may name the list or just its item: with
            // ParseType int on a member of type IReadOnlyList<int>, the item type is int. When
            // neither type is a list, the whole text is parsed as one value, with int? treated as
            // int.
            var itemType = ItemType(type) ?? (ItemType(memberType) is null ? null : type);
            foreach (var item in itemType is null ? [text] : PropertiesParser.SplitList(itemType, text))
            {
                PropertiesParser.Parse(itemType ?? Nullable.GetUnderlyingType(type) ?? type, item);
            }

            return null;
        }
        catch (NotSupportedException)
        {
            // The member holds something made from the value, such as a building looked up by name.
            return null;
        }
        catch (Exception exception)
        {
            return $"{key}: {exception.Message}";
        }
    }

    /// <summary>
    /// Takes the single type argument of a generic collection or the element type of an array. The
    /// IEnumerable test keeps int? out, which also has one type argument; a string has neither and
    /// counts as a single value.
    /// </summary>
    private static Type? ItemType(Type? type) =>
        type is { GenericTypeArguments: [var item] } && type.IsAssignableTo(typeof(IEnumerable)) ? item : type?.GetElementType();

    private static IEnumerable<string?> CheckLists(Attribute constraint, Func<string, IList?> list) => constraint switch
    {
        BalanceEquallySizedPropertiesAttribute sizes => CheckSizes(sizes.Keys, sizes.GetLengthDifference, list),
        BalancePairedPropertiesAttribute pairs => CheckSizes(pairs.Keys, _ => 0, list),
        BalanceListCountPropertiesAttribute count when list(count.Key) is { } items => [CheckCount(count, items.Count, list)],
        BalanceSortedArrayPropertiesAttribute order when list(order.Key) is { } items => [CheckOrder(order, items)],
        _ => [],
    };

    /// <summary>
    /// Compares each later list with the first. With a difference of -1 and three items in the
    /// first list, the second must have two. If either list was not read, its count is null, both
    /// comparisons are false and nothing is reported.
    /// </summary>
    private static IEnumerable<string?> CheckSizes(IReadOnlyList<string> keys, Func<int, int> difference, Func<string, IList?> list) =>
        from index in Enumerable.Range(1, keys.Count - 1)
        let expected = list(keys[0])?.Count + difference(index)
        let actual = list(keys[index])?.Count
        where actual < expected || actual > expected
        select $"{keys[index]}: has {actual} items where {keys[0]} asks for {expected}";

    private static string? CheckCount(BalanceListCountPropertiesAttribute rule, int count, Func<string, IList?> list)
    {
        // The limit is the length of another list if the rule names one, else a fixed count. A
        // null limit makes both comparisons below false, which leaves only the test for an even
        // count.
        var limit = rule.MatchCountKey is { } other ? list(other)?.Count : rule.Count;
        var isWrong = count > limit || (count < limit && rule.CountMatchType == MatchType.Exact);
        return isWrong ? $"{rule.Key}: has {count} items, which is not {rule.CountMatchType} {limit}"
            : rule.EvenCount == true && count % 2 != 0 ? $"{rule.Key}: has an odd number of items"
            : null;
    }

    private static string? CheckOrder(BalanceSortedArrayPropertiesAttribute rule, IList items)
    {
        var numbers = items.Cast<object>()
            .Select(item => item is Currency currency ? currency.Value : Convert.ToDecimal(item, CultureInfo.InvariantCulture))
            .Where(number => number != 0 || !rule.IgnoreZeros);
        // Subtracts neighbours so that a correct step is positive in either direction. Ascending
        // [1,0,2] with zeros ignored becomes 1, 2 and passes with a step of 1; [1,2,2] has a step
        // of 0 and passes only if equal values are allowed. Lists of fewer than two numbers have
        // no steps and pass.
        var steps = numbers.Zip(numbers.Skip(1), (from, to) => rule.Ascending ? to - from : from - to);
        return steps.All(step => step > 0 || (step == 0 && rule.AllowEqual)) ? null : $"{rule.Key}: is out of order";
    }
}
