namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>Where a reward of the daily track stands.</summary>
public enum DailyRewardState
{
    Locked = 0,
    Pending = 1,
    Collected = 2,
    Stored = 3,
    Upcoming = 4,
}
