/*
 * Adds a souvenir type to a currency conversion, whose own values the base class takes from the
 * same node.
 */
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Wonders;

/// <summary>A recipe of a wonder.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class WonderConversionProperties(IPropertyDictionary node) : CurrencyConversionProperties(node)
{
    /// <summary>
    /// Hides the base class's key, so that a wonder's lookup asks for nested nodes of this type.
    /// </summary>
    public new const string PropertyTypeKey = "wonderConversion";

    private const string SouvenirTypeKey = "souvenirType";

    [BalanceProperty(SouvenirTypeKey)]
    public SouvenirType SouvenirType { get; } = node.GetProperty<SouvenirType>(SouvenirTypeKey);
}
