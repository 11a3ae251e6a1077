/*
 * Rebuilds the cards for a wheel's pending rewards on each update, with an "or" label between two
 * of them. Clicks on a card travel up through CollectClickedEvent to the popup, which does the
 * collecting; this view never changes the wheel. Clear undoes an update and runs before each new
 * one and on destruction.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>What the last spin yielded: one reward to collect, or two to choose between.</summary>
public sealed class WheelOfFortunePendingRewardsView : Component, ITemplated
{
    private static readonly Template<WheelOfFortunePendingRewardView> SingleTemplate =
        TemplateOf(() => new WheelOfFortunePendingRewardView(WheelOfFortunePendingRewardView.SingleWidth));

    private static readonly Template<WheelOfFortunePendingRewardView> MultiTemplate =
        TemplateOf(() => new WheelOfFortunePendingRewardView(WheelOfFortunePendingRewardView.ChoiceWidth));

    private readonly List<WheelOfFortunePendingRewardView> _rewardViews = [];
    private VorrText _headerLabel = null!;
    private Transform _pendingRewardContainer = null!;

    public event Action<WheelOfFortuneReward>? CollectClickedEvent;

    public IReadOnlyList<WheelOfFortunePendingRewardView> RewardViews => _rewardViews;

    // The rewards throb to be taken, growing by a few hundredths on every side: the heading keeps far enough above them, and
    // two choices keep close enough together to leave the winnings beside them clear.
    public Widget Build() =>
        Column(
                Heading().Points(64).Ref(out _headerLabel),
                Row().Gap(Space.Medium).Align(TextAnchor.MiddleCenter).Ref(out _pendingRewardContainer))
            .Gap(Space.Huge).Align(TextAnchor.MiddleCenter);

    public void UpdatePendingRewards(WheelOfFortune wheel)
    {
        Clear();
        // With nothing pending the container stays empty and the heading keeps its last text.
        if (wheel.PendingRewards is not { } pending)
        {
            return;
        }

        _headerLabel.LocalizedString = Localization.Key(pending.Length == 1 ? "collect_your_reward" : "pick_your_reward");
        var template = pending.Length == 1 ? SingleTemplate : MultiTemplate;
        // Runs backwards, so the landed reward at index 0 comes last. For two rewards the children
        // are opposite (0), label (1) and landed (2); each card halves its sibling index into a
        // delay, so the throbs start after 0 and 1 seconds.
        for (var i = pending.Length - 1; i >= 0; i--)
        {
            if (_rewardViews.Count > 0)
            {
                Outlined("choice_or", FontSize.Size58, Tone.Orange).Show(_pendingRewardContainer);
            }

            var view = template.Instantiate(_pendingRewardContainer);
            view.Init(pending[i]);
            view.CollectClickedEvent += OnCollectClicked;
            _rewardViews.Add(view);
        }
    }

    public void Clear()
    {
        // Handlers come off while the list still holds the views.
        _rewardViews.ForEach(view => view.CollectClickedEvent -= OnCollectClicked);
        _rewardViews.Clear();
        // Walks the container and not _rewardViews, because the "or" label is a child too. Going
        // from the end keeps the remaining indexes valid, and an emptied container lets the next
        // cards count from 0 again.
        for (var i = _pendingRewardContainer.ChildCount - 1; i >= 0; i--)
        {
            _pendingRewardContainer.GetChild(i).Owner.DestroyNow();
        }
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    private void OnCollectClicked(WheelOfFortuneReward reward) => CollectClickedEvent?.Invoke(reward);
}
