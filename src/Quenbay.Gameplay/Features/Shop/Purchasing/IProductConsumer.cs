using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>Told whether the goods of a product were granted.</summary>
public delegate void ProductConsumedDelegate(bool success);

/// <summary>A feature that presents and grants the products that it sells.</summary>
public interface IProductConsumer
{
    bool CanConsumeProduct(VorrStoreProduct product);

    /// <summary>Says whether it took the product. Only then is the callback called, once, usually when the player collects.</summary>
    bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback);
}
