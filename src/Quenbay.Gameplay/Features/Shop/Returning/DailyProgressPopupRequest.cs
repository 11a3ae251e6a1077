/*
 * Carries to DailyProgressPopup the next reward, the number collected when the request was made,
 * and the action for its closing; the player cannot dismiss it.
 */
using Quenbay.Gameplay.Features.Shop.Views.Returning;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>Shows the daily track around its next reward.</summary>
public sealed class DailyProgressPopupRequest(DailyProgressReward reward, int collectedCount, Action? closeAction)
    : PopupRequest(typeof(DailyProgressPopup), dismissable: false)
{
    public DailyProgressReward Reward { get; } = reward;

    public int CollectedCount { get; } = collectedCount;

    public Action? CloseAction { get; } = closeAction;
}
