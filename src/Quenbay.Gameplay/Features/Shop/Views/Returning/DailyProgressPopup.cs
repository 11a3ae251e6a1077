using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

/// <summary>The daily track around the next reward, with the button that collects it or counts the days to it.</summary>
public sealed partial class DailyProgressPopup : Popup
{
    private const int Cards = 8;

    private readonly DailyProgressPopupRewardItem[] _rewardItems = new DailyProgressPopupRewardItem[Cards];
    private VorrText _collectButtonText = null!;
    private Tweener _collectButtonTweener = null!;
    private Engine.UI.Controls.Button _collectButton = null!;
    private DailyProgressManager _dailyProgressManager = null!;
    private Action? _closeAction;

    public override string AnalyticsScreenName => ScreenView.DailyProgress;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _dailyProgressManager = model.Game!.ReturningRewardsManager.DailyProgressManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var progress = (DailyProgressPopupRequest)request;
        _closeAction = progress.CloseAction;

        // The strip shows up to two collected rewards before the next one.
        var firstOffset = -Math.Min(progress.CollectedCount, 2);
        for (var i = 0; i < Cards; i++)
        {
            var reward = _dailyProgressManager.GetRewardWithOffsetFromNextUpcoming(firstOffset + i);
            _rewardItems[i].Owner.SetActive(reward is not null);
            if (reward is not null)
            {
                _rewardItems[i].SetState(reward, _dailyProgressManager);
            }
        }

        if (progress.Reward.State == DailyRewardState.Pending)
        {
            _collectButtonText.LocalizedString = Localization.Key("rewards.collect");
            _collectButton.Interactable = true;
            _collectButtonTweener.PlayFromStart();
        }
        else
        {
            // A strip asked for before the day's reward was collected can open after it, with the next reward already due: that one
            // waits for the next day all the same, so it is never less than a day away.
            var days = Math.Max(_dailyProgressManager.NextUpcomingTarget - _dailyProgressManager.CurrentDay, 1);
            _collectButtonText.LocalizedString = Localization.Counted("days_to_go", days);
            _collectButton.Interactable = false;
            _collectButtonTweener.StopIfPlaying();
        }
    }

    public void OnCollectClicked()
    {
        _dailyProgressManager.Collect();
        OnCloseClicked();
    }

    protected override void Closed()
    {
        base.Closed();
        var closeAction = _closeAction;
        _closeAction = null;
        closeAction?.Invoke();
    }
}
