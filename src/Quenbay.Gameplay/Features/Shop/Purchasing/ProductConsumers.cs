using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>The features that take bought products. The first that accepts one gets it.</summary>
public sealed class ProductConsumers(IReadOnlyList<IProductConsumer> productConsumers)
{
    public IProductConsumer? GetProductConsumer(VorrStoreProduct product) => productConsumers.Find(consumer => consumer.CanConsumeProduct(product));
}
