namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>A product as the purchase service describes it, in the player's language and currency.</summary>
public sealed record ServiceProduct(
    string Identifier, ServiceProductType Type, string? Title, string? Description, decimal Price, string? FormattedPrice,
    string? CurrencyCode, bool IsSubscribed);
