namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Says that a record's groups also hold the keys of another record class.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalancePropertyClassExtensionAttribute(Type extendedPropertyClassType) : Attribute
{
    public Type ExtendedPropertyClassType { get; set; } = extendedPropertyClassType;
}
