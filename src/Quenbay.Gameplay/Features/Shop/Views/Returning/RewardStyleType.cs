namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

/// <summary>The looks of a card on the daily track.</summary>
public enum RewardStyleType
{
    Locked = 0,
    Pending = 1,
    Collected = 2,
}
