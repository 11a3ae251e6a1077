/*
 * Carries a purchase, compared by value when IAPStore removes it from its list; its text omits the
 * receipt.
 */
namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>One transaction of the in-app store.</summary>
public sealed record Purchase<T>(T Product, string TransactionID, bool ShouldBeConsumed, string Receipt)
    where T : StoreProduct
{
    public override string ToString() => $"[Purchase: TransactionID={TransactionID}, Product={Product}, ShouldBeConsumed={ShouldBeConsumed}]";
}
