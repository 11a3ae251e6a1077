using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Lowers the cash or the gold price of expansions while a sale covers it, never to nothing.</summary>
public sealed class ExpansionSaleCurrencyModificationEffector(EventQuerier eventQuerier, ExpansionSaleEvent.DiscountType discountType)
    : EventCurrencyModificationEffector<ExpansionSaleEvent>(eventQuerier)
{
    public override bool HasEffect => base.HasEffect && ActiveEvent!.Specs.DiscountType.HasFlag(discountType);

    protected override Currency GetModifiedCurrency(Currency baseCurrency) => (baseCurrency * ActiveEvent!.Specs.Multiplier).MaxValue(1);
}
