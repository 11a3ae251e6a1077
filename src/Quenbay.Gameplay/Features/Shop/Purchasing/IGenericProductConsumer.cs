using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>A feature whose products need only the standard reward popup.</summary>
public interface IGenericProductConsumer
{
    bool CanConsumeProduct(VorrStoreProduct product);

    /// <summary>Grants the goods at once, and says whether it did.</summary>
    bool ConsumeProduct(VorrStoreProduct product);
}
