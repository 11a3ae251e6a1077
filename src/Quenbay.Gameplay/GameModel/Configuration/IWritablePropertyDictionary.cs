namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The side of the balance tree that the parser fills.</summary>
public interface IWritablePropertyDictionary
{
    void AddProperty(string key, string value);

    void AddPropertyOverrides(IPropertyOverrideProvider provider);
}
