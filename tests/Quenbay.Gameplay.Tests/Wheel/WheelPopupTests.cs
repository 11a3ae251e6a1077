using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Wheel;

public sealed class WheelPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The wheel turns only after the model has drawn, and must come to rest under the pointer on that very slice.</summary>
    [Fact]
    public void Spins_for_tokens_gold_and_a_video_come_to_rest_on_the_prize_that_is_paid()
    {
        _game.EnterCity();
        _game.SetBalance(new Currency(CurrencyType.Token, 1), Currency.GoldCurrency(5));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        var manager = _game.Game.WheelOfFortuneManager;
        var wins = new Currencies();

        foreach (var button in new[] { "NormalSpin", "PremiumSpin", "VideoSpin" })
        {
            _game.Click(button);
            if (button == "VideoSpin")
            {
                _game.WatchAd();
            }

            _game.Step(2);
            Assert.True(popup.IsSpinning);
            _game.RunUntil(() => !popup.IsSpinning && popup.HasPendingRewards);
            var won = manager.CurrentWheel.PendingRewards![0];
            var view = popup.ActiveWheelOfFortune!;
            var rest = ((view.Rotation % 360) + 360) % 360;
            Assert.Equal(view.GetWheelDegreesForReward(won.Index) % 360, rest, 0.01);
            Assert.Equal(0, view.ArrowRotation, 0.01);
            Assert.Same(won, popup.PendingRewardsView.RewardViews.Single().Reward);

            var balance = _game.State.GetBalance(won.Reward.Name);
            wins += won.Reward;
            _game.Click("CollectReward");
            _game.Settle(2);
            Assert.Equal(balance + won.Reward.Value, _game.State.GetBalance(won.Reward.Name));
            Assert.Equal(manager.CurrentWheel.Rewards, popup.ActiveWheelOfFortune!.Slices.Select(slice => slice.ShownReward));
        }

        Assert.Equal(wins, new Currencies([.. popup.EarnedRewards.Select(earned => earned.Reward)]));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Pending_rewards_shown_again_while_the_popup_is_closed_throb_once_it_opens()
    {
        // After a long time away the wheel is refreshed, and the closed popup shows its pending rewards again.
        _game.EnterCity();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        _game.Click("NormalSpin");
        _game.RunUntil(() => !popup.IsSpinning && popup.HasPendingRewards);
        _game.Game.PopupManager.ClosePopup(_game.Game.PopupManager.TopPopupRequest!, instant: true);
        _game.Settle();

        popup.PendingRewardsView.UpdatePendingRewards(_game.Game.WheelOfFortuneManager.CurrentWheel);
        Assert.Empty(_game.Errors);

        _game.Show(new WheelOfFortunePopupRequest());
        _game.Settle(3);
        Assert.True(popup.PendingRewardsView.RewardViews.Single().Owner.GetInChildren<Tweener>()!.IsPlaying);
    }

    /// <summary>
    /// The popup can be dismissed with Escape while the wheel turns; the spin's routine then stops with the hidden popup, and
    /// the next opening must end it, or the prize could never be collected nor the wheel spun again.
    /// </summary>
    [Fact]
    public void A_spin_left_with_escape_rests_on_its_prize_at_the_next_opening_and_pays_it_once()
    {
        _game.EnterCity();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        _game.Click("NormalSpin");
        _game.Step(5);
        Assert.True(popup.IsSpinning);
        _game.Press(Key.Escape);
        _game.Settle(6);
        Assert.False(popup.IsOpen);

        var won = _game.Game.WheelOfFortuneManager.CurrentWheel.PendingRewards!.Single();
        _game.Show(new WheelOfFortunePopupRequest());
        _game.Settle(2);
        Assert.False(popup.IsSpinning);
        var view = popup.ActiveWheelOfFortune!;
        Assert.Equal(view.GetWheelDegreesForReward(won.Index) % 360, ((view.Rotation % 360) + 360) % 360, 0.01);
        Assert.Same(won, popup.PendingRewardsView.RewardViews.Single().Reward);

        var balance = _game.State.GetBalance(won.Reward.Name);
        _game.Click("CollectReward");
        _game.Settle(2);
        Assert.Equal(balance + won.Reward.Value, _game.State.GetBalance(won.Reward.Name));
        Assert.False(_game.Game.WheelOfFortuneManager.CurrentWheel.HasPendingRewards);
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Both_arrows_of_the_two_choice_wheel_stay_within_the_popup_frame(int width, int height)
    {
        Screen.Resize(width, height);
        _game.Balance = "wheelOfFortune.wheelType = OppositeRewardChoice";
        _game.EnterCity();
        _game.Show(new WheelOfFortunePopupRequest());
        _game.WaitFor<WheelOfFortunePopup>();
        _game.Settle(1);

        var frame = ((RectTransform)Assert.Single(Widgets.FindAll("Window")).Transform).ScreenRect;
        var arrows = Widgets.FindAll("Arrow").Select(arrow => ((RectTransform)arrow.Transform).ScreenRect).ToList();
        Assert.Equal(2, arrows.Count);
        Assert.All(arrows, arrow => Assert.True(
            arrow.Y >= frame.Y && arrow.YMax <= frame.YMax, $"The arrow {arrow} stands out of the frame {frame}"));
    }

    [Fact]
    public void A_wheel_that_no_view_can_show_is_replaced_once_and_the_popup_closes()
    {
        using var game = new GameHarness { Balance = "wheelOfFortune.streaks = [short1]\nshort1.type = wheelOfFortuneStreak\nshort1.rewards = [Cash,1|Gold,2|XP,3]" };
        game.EnterCity();
        var changes = 0;
        game.Game.WheelOfFortuneManager.WheelChangedEvent += () => changes++;

        game.Show(new WheelOfFortunePopupRequest());
        game.Settle(2);

        Assert.False(game.Game.PopupManager.IsPopupRequested<WheelOfFortunePopupRequest>());
        Assert.Equal(1, changes);
        Assert.Single(game.Errors, error => error.StartsWith("[WoF] Insufficient Slices", StringComparison.Ordinal));
    }
}
