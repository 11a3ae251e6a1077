namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>A server's replacements for values of the balance file, by dotted key.</summary>
public interface IPropertyOverrideProvider
{
    IReadOnlyDictionary<string, string>? GetPropertyOverrides();
}
