using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The top of the balance file, where records find their groups.</summary>
public interface IPropertyDictionaryRoot
{
    bool HasPropertyDictionary(string baseKey);

    bool TryGetPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? propertyDictionary);

    IPropertyDictionary GetPropertyDictionary(string baseKey);

    /// <summary>One record for each top-level group of that type, in the order of the file.</summary>
    List<T> GetPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter);
}
