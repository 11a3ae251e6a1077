using System.Globalization;

namespace Quenbay.Gameplay.Features.Events.LiveOps;

/// <summary>Typed access to one event of the list. A member that is missing or wrong raises the message that the parser logs.</summary>
internal sealed class LiveOpsEventData(Dictionary<string, object?> members)
{
    public static TValue GetFromMapping<TValue>(Dictionary<string, TValue> mapping, string mappingName, string key) =>
        mapping.TryGetValue(key, out var value) ? value : throw new InvalidDataException($"Unknown {mappingName} key '{key}'");

    public T Get<T>(string key) => members.GetValueOrDefault(key) is T value ? value : throw Invalid(key);

    public T GetOptional<T>(string key, T defaultValue) => members.GetValueOrDefault(key) is T value ? value : defaultValue;

    public long GetInRange(string key, long minimum, long maximum) =>
        Get<long>(key) is var value && value >= minimum && value <= maximum ? value : throw Invalid(key, "Out of range");

    public decimal GetNumberInRange(string key, decimal minimum, decimal maximum) =>
        GetNumber(key) is var value && value >= minimum && value <= maximum ? value : throw Invalid(key, "Out of range");

    public T GetEnum<T>(string key)
        where T : struct, Enum
    {
        // The parser also takes a number or a list of flags; either must still give a member the game knows, or for a kind made
        // of flags a combination of its members.
        var name = Get<string>(key);
        return Enum.TryParse(name, out T value) && IsKnown(value) ? value : throw Invalid(key, $"Enum Value '{name}' does not exist");
    }

    public void RequireText(string key)
    {
        if (string.IsNullOrWhiteSpace(Get<string>(key)))
        {
            throw new InvalidDataException($"{key} cannot be null, empty or just whitespace(s).");
        }
    }

    public InvalidDataException Invalid(string key, string reason = "")
    {
        var dump = members.Select(member => string.Create(CultureInfo.InvariantCulture, $"{member.Key}: {member.Value}"));
        return new($"{(members.ContainsKey(key) ? "Invalid" : "Missing")} key '{key}': {reason}\n{string.Join('\n', dump)}");
    }

    private static bool IsKnown<T>(T value)
        where T : struct, Enum
    {
        if (Enum.IsDefined(value))
        {
            return true;
        }

        var bits = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        var members = Enum.GetValues<T>().Aggregate(0L, (all, member) => all | Convert.ToInt64(member, CultureInfo.InvariantCulture));
        return typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false) && bits != 0 && (bits & ~members) == 0;
    }

    private decimal GetNumber(string key) => members.GetValueOrDefault(key) is double number ? decimal.CreateSaturating(number) : Get<long>(key);
}
