namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

/// <summary>The looks of a milestone on the daily track.</summary>
public enum MilestoneStyleType
{
    Locked = 0,
    Pending = 1,
    Collected = 2,
}
