using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Views.Hud.Rewards;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Presents a reward that a video can multiply; the caller grants it on collecting.</summary>
public sealed class CollectVideoMultipliedRewardPopupRequest(VideoMultipliedReward videoMultipliedReward, Action? onCollect, bool dismissable)
    : PopupRequest(typeof(CollectVideoMultipliedRewardPopup), dismissable)
{
    public VideoMultipliedReward VideoMultipliedReward { get; } = videoMultipliedReward;

    public Action? OnCollect { get; } = onCollect;
}
