namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>The game's answer to a transaction. One left pending is reported again at every start until it is confirmed.</summary>
public enum TransactionAnswer
{
    Complete = 0,
    Pending = 1,
}
