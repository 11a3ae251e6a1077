using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>A spin yields the slice that it lands on and the one opposite; the player keeps one of the two.</summary>
public sealed class OppositeRewardWheelOfFortune : WheelOfFortune
{
    public OppositeRewardWheelOfFortune(WheelOfFortuneProperties props, GameState gameState)
        : base(props, gameState)
    {
    }

    public OppositeRewardWheelOfFortune(StorageDictionary storage, WheelOfFortuneProperties props, GameState gameState)
        : base(storage, props, gameState)
    {
    }

    public override void Spin()
    {
        var landed = DrawSlice();
        var opposite = (landed + (Rewards.Length / 2)) % Rewards.Length;
        PendingRewards = [new WheelOfFortuneReward(landed, this), new WheelOfFortuneReward(opposite, this)];
    }
}
