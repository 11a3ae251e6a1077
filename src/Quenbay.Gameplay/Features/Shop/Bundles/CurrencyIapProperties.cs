using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>One pack of gold or cash in the shop.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class CurrencyIapProperties(IPropertyDictionary group)
{
    public const string TypeName = "currencyIap";

    private const string IdentifierKey = "identifier";
    private const string EnabledKey = "enabled";
    private const string IsNewKey = "isNew";

    /// <summary>The game product name of its normal and its sale product.</summary>
    [BalanceProperty(IdentifierKey)]
    public string Identifier { get; } = group.GetProperty<string>(IdentifierKey);

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);

    [BalanceProperty(IsNewKey)]
    public bool IsNew { get; } = group.GetProperty<bool>(IsNewKey);
}
