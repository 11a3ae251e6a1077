namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>A server's value for one key of the balance: the provider's name, the dotted key and the value text.</summary>
internal readonly record struct PropertyOverride(string Context, string Key, string Value)
{
    public override string ToString() => $"{Key} = {Value}";
}
