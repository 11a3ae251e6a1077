/*
 * Reads the settings special to fires from the same group that the base constructor reads the
 * shared ones from. Both ranges stay null when their key is absent, and FireOutbreakCitySituation
 * turns that null into 1. CitySituationsProperties gets its list through CreateAllNested.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>A fire outbreak: how many buildings catch fire and how many taps each one needs.</summary>
[BalancePropertyClass(PropertyType, isBaseKey: false)]
public sealed class FireOutbreakCitySituationProperties : BaseCitySituationProperties
{
    /// <summary>
    /// Used both in the class attribute and to find the nested groups, so configuration groups must
    /// carry this same type to be loaded.
    /// </summary>
    public const string PropertyType = "fireOutbreak";

    private const string FireAmountKey = "fireAmount";
    private const string ExtinguishAttemptsPerFireKey = "extinguishAttemptsPerFire";

    public FireOutbreakCitySituationProperties(IPropertyDictionary group)
        : base(group)
    {
        FireAmount = group.GetOptionalProperty<Range<int>>(FireAmountKey, null);
        ExtinguishAttemptsPerFire = group.GetOptionalProperty<Range<int>>(ExtinguishAttemptsPerFireKey, null);
    }

    /// <summary>No value means one building.</summary>
    [BalanceProperty(FireAmountKey, RequiredKey = false)]
    public Range<int>? FireAmount { get; }

    /// <summary>No value means one tap.</summary>
    [BalanceProperty(ExtinguishAttemptsPerFireKey, RequiredKey = false)]
    public Range<int>? ExtinguishAttemptsPerFire { get; }

    /// <summary>
    /// Disabled outbreaks are returned too; CitySituationsProperties filters them out by Enabled.
    /// </summary>
    public static IReadOnlyList<FireOutbreakCitySituationProperties> CreateAllNested(IPropertyDictionary group) =>
        group.GetAllNestedPropertyDictionariesWithType(PropertyType, situation => new FireOutbreakCitySituationProperties(situation));
}
