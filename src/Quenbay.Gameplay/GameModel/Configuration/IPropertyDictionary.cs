using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>One group of the balance file, from which a configuration record reads its keys.</summary>
public interface IPropertyDictionary
{
    /// <summary>The dotted path from the root.</summary>
    string FullBaseKey { get; }

    /// <summary>The group's own name.</summary>
    string BaseKey { get; }

    string? Type { get; }

    bool TryGetNestedPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? propertyDictionary);

    T GetNestedPropertyDictionary<T>(string baseKey, Func<IPropertyDictionary, T> converter);

    /// <summary>One record for each direct child of that type, in the order of the file.</summary>
    List<T> GetAllNestedPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter);

    T GetProperty<T>(string key);

    T GetOptionalProperty<T>(string key, T defaultValue);

    T? GetOptionalProperty<T>(string key, T? defaultValue)
        where T : struct;

    IReadOnlyList<T> GetPropertyList<T>(string key);

    IReadOnlyList<T> GetOptionalPropertyList<T>(string key);

    bool HasProperty(string key);
}
