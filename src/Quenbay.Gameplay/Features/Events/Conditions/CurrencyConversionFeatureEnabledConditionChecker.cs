using Quenbay.Gameplay.Buildings.Conversions;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds when buildings can convert currencies at all.</summary>
public sealed class CurrencyConversionFeatureEnabledConditionChecker(Action changed, CurrencyConversionManager conversionManager)
    : OneWayConditionChecker(changed)
{
    protected override bool Conditions => conversionManager.FeatureEnabled;
}
