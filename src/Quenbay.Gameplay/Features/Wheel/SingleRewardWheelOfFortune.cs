/*
 * Turns one slice drawn by the base class into a one-element PendingRewards array, replacing the
 * previous one, so the rewards view shows a single card to collect and no choice.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>A spin yields the slice that it lands on.</summary>
public sealed class SingleRewardWheelOfFortune : WheelOfFortune
{
    public SingleRewardWheelOfFortune(WheelOfFortuneProperties props, GameState gameState)
        : base(props, gameState)
    {
    }

    public SingleRewardWheelOfFortune(StorageDictionary storage, WheelOfFortuneProperties props, GameState gameState)
        : base(storage, props, gameState)
    {
    }

    public override void Spin() => PendingRewards = [new WheelOfFortuneReward(DrawSlice(), this)];
}
