/*
 * Represents a sale on currency packs and answers, through Covers, whether packs of a given
 * currency are part of it.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Swaps the shop's cash packs, gold packs or both for their sale versions.</summary>
public sealed class CurrencyIAPSaleEvent : EventBase<CurrencyIAPSaleEventSpecs>
{
    public CurrencyIAPSaleEvent(double durationInSeconds, CurrencyIAPSaleEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public CurrencyIAPSaleEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    [Flags]
    public enum IAPSaleType
    {
        Cash = 1,
        Gold = 2,
        CashAndGold = Cash | Gold,
    }

    public override EventType EventType => EventType.CurrencyIAPSale;

    /// <summary>
    /// The combined type covers any currency passed in, while Cash and Gold each cover only their
    /// own.
    /// </summary>
    public bool Covers(CurrencyType currencyType) => (Specs.SaleType, currencyType)
        is (IAPSaleType.CashAndGold, _) or (IAPSaleType.Cash, CurrencyType.Cash) or (IAPSaleType.Gold, CurrencyType.Gold);

    /// <summary>
    /// Other details may change, but a step from Cash to CashAndGold, say, is refused, so an
    /// accepted update leaves the answers of Covers as they were.
    /// </summary>
    protected override bool CanUpdateSpecs(CurrencyIAPSaleEventSpecs newSpecs) => newSpecs.SaleType == Specs.SaleType;
}
