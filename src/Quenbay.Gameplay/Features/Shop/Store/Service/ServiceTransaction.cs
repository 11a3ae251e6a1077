namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>A purchase as the purchase service reports it.</summary>
public sealed record ServiceTransaction(string TransactionId, string ProductIdentifier, ServiceProductType Type, string Receipt);
