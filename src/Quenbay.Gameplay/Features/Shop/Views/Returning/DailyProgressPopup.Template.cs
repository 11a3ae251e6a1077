/*
 * Builds the popup's dialog: an intro, a row of reward cards, and the collect and share buttons.
 * It fills the card array, button and tweener that Open later sets for the current reward, so
 * Build has to come before Open.
 */
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

public sealed partial class DailyProgressPopup
{
    protected override Widget Build()
    {
        // The array is filled as a side effect of the lazy Select, so the cards exist once Row has
        // enumerated it. Open hides those without a reward.
        var cards = Row(Enumerable.Range(0, Cards).Select(i => Embed(_rewardItems[i] = new DailyProgressPopupRewardItem()))).Gap(Space.Medium);
        var collect = GreenButton(null, OnCollectClicked).Named("Collect").Width(560).Ref(out _collectButtonText).Ref(out VorrButton button);
        _collectButton = button;
        _collectButtonTweener = collect.Owner.Add(Motion.Throb(collect.Rect));
        return Dialog(
                title: "daily_rewards", width: 2360, ribbon: Tone.Orange,
                content: Column(
                        Paragraph("daily_rewards_intro").Width(1800),
                        cards,
                        // The collect button throbs to a sixth wider than it stands, so the share button keeps beyond its widest.
                        Row(collect, NativeSharingButton.Create(NativeSharingButtonType.DailyReward)).Gap(Space.Huge))
                    .Gap(Space.Large))
            .Named(nameof(DailyProgressPopup));
    }
}
