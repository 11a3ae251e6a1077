namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>Whether a spin yields the slice that it lands on, or a choice between that one and the one opposite.</summary>
public enum WheelOfFortuneType
{
    SingleReward = 0,
    OppositeRewardChoice = 1,
}
