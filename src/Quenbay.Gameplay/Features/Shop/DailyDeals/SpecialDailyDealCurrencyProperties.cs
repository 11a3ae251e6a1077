/*
 * Reads a currency and an amount from one balance node, beside the weight, value and odds that the
 * base class reads; the pack generator adds the amount to the reward when it draws this entry.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>An amount of one currency in a special daily deal pack.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class SpecialDailyDealCurrencyProperties(IPropertyDictionary node) : SpecialDailyDealRewardBaseProperties(node)
{
    public const string TypeName = "specialDailyDealCurrency";

    private const string CurrencyKey = "currency";
    private const string AmountKey = "amount";

    [BalanceProperty(CurrencyKey)]
    public CurrencyType CurrencyType { get; } = node.GetProperty<CurrencyType>(CurrencyKey);

    /// <summary>
    /// Separate from the inherited Value, which is what a draw takes from the pack's budget.
    /// </summary>
    [BalanceProperty(AmountKey)]
    public long Amount { get; } = node.GetProperty<long>(AmountKey);
}
