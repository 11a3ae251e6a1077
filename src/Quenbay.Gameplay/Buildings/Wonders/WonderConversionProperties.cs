using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Wonders;

/// <summary>A recipe of a wonder.</summary>
public sealed class WonderConversionProperties(IPropertyDictionary node) : CurrencyConversionProperties(node)
{
    public SouvenirType SouvenirType { get; } = node.GetProperty<SouvenirType>("souvenirType");
}
