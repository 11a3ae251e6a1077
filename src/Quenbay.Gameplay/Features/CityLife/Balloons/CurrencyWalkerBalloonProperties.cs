/*
 * Reads a currency and an amount range from a configuration group when constructed, and ties this
 * kind of balloon to the event currency type.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>A balloon that pays an amount of one currency, such as an event's.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class CurrencyWalkerBalloonProperties(IPropertyDictionary group) : WalkerBalloonProperties(group)
{
    /// <summary>
    /// Used by the attribute and by CreateAll, so both refer to the same groups.
    /// </summary>
    public const string PropertiesType = "currencyWalkerBalloon";

    private const string CurrencyTypeKey = "currencyType";
    private const string AmountKey = "amount";

    [BalanceProperty(CurrencyTypeKey)]
    public CurrencyType CurrencyType { get; } = group.GetProperty<CurrencyType>(CurrencyTypeKey);

    /// <summary>Both ends included.</summary>
    [BalanceProperty(AmountKey)]
    public Range<int> Amount { get; } = group.GetProperty<Range<int>>(AmountKey);

    /// <summary>
    /// Hides the base class's method of the same name, so a call through this class gives a list of
    /// this type.
    /// </summary>
    public static new IReadOnlyList<CurrencyWalkerBalloonProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertiesType, group => new CurrencyWalkerBalloonProperties(group));

    /// <summary>
    /// Accepts EventCurrency only, so a record of another balloon type does not fit.
    /// </summary>
    protected override bool FitsRecordKind(WalkerBalloonType balloonType) => balloonType == WalkerBalloonType.EventCurrency;
}
