using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.StandIns.Store;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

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

    /// <summary>
    /// A gold spin the player cannot pay for waits for the top-up, and turns once the pack bought there has paid for it, in the
    /// wheel's popup still open beneath.
    /// </summary>
    [Fact]
    public void A_premium_spin_short_of_gold_turns_once_the_pack_bought_for_it_has_paid()
    {
        _game.EnterCity();
        Commerce.Store.Answer = TestStoreAnswer.Approve;
        _game.SetBalance(Currency.GoldCurrency(0));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        var manager = _game.Game.WheelOfFortuneManager;
        var spins = _game.Game.GameStats.NumberOfWoFSpins.Value;
        _game.Settle();

        _game.Click("PremiumSpin");
        _game.Settle();
        Assert.Single(_game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>());
        Assert.False(manager.CurrentWheel.HasPendingRewards);

        _game.Click("BuyPack");
        _game.AwaitServices();
        _game.Settle(3);
        _game.Click("Collect");
        _game.Settle(1);
        Assert.True(manager.CurrentWheel.HasPendingRewards);
        Assert.Equal(spins + 1, _game.Game.GameStats.NumberOfWoFSpins.Value);
        var won = manager.CurrentWheel.PendingRewards!.Single();
        _game.RunUntil(() => !popup.IsSpinning && popup.PendingRewardsView.RewardViews.Count == 1);
        Assert.True(popup.IsOpen);
        var balance = _game.State.GetBalance(won.Reward.Name);

        _game.Click("CollectReward");
        _game.Settle(2);
        Assert.Equal(balance + won.Reward.Value, _game.State.GetBalance(won.Reward.Name));
        Assert.Empty(_game.Errors);
    }

    /// <summary>A lucky spin that starts while the popup shows the one-prize wheel brings its two-choice wheel into the open popup.</summary>
    [Fact]
    public void A_lucky_spin_starting_while_the_popup_is_open_brings_its_two_choice_wheel_at_once()
    {
        _game.EnterCity();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        _game.Settle();
        Assert.Equal(WheelOfFortuneType.SingleReward, popup.ActiveWheelOfFortune!.WheelType);

        _game.Game.EventDirector.StartEvent(EventType.LuckySpin, TimeSpan.FromHours(1).TotalSeconds, new PropertiesEventSpecs("L9", null, "luckySpinWheel"));
        _game.Settle(2);
        Assert.Equal(WheelOfFortuneType.OppositeRewardChoice, popup.ActiveWheelOfFortune!.WheelType);
        Assert.Equal(_game.Game.WheelOfFortuneManager.CurrentWheel.Rewards, popup.ActiveWheelOfFortune.Slices.Select(slice => slice.ShownReward));

        _game.Click("NormalSpin");
        _game.RunUntil(() => !popup.IsSpinning && popup.HasPendingRewards);
        Assert.Equal(2, popup.PendingRewardsView.RewardViews.Count);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Pending_rewards_shown_again_while_the_popup_is_closed_throb_once_it_opens()
    {
        // After a long time away the wheel is refreshed, and the closed popup shows its pending rewards again.
        var popup = OpenAndSpinForAToken();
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
        var popup = OpenAndSpinForAToken();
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

    /// <summary>
    /// After a collect the wheel turns back to its rest pose only once its slices have shrunk away, not under the old
    /// rewards while they still show.
    /// </summary>
    [Fact]
    public void A_collected_wheel_turns_back_to_rest_only_once_its_old_rewards_are_hidden()
    {
        var popup = OpenAndSpinForAToken();
        _game.RunUntil(() => !popup.IsSpinning && popup.HasPendingRewards);
        var view = popup.ActiveWheelOfFortune!;
        var won = _game.Game.WheelOfFortuneManager.CurrentWheel.PendingRewards!.Single();
        var landed = view.GetWheelDegreesForReward(won.Index) % 360;
        Assert.NotEqual(0, landed, 0.01);
        var old = view.Slices.Select(slice => slice.ShownReward).ToList();

        _game.Click("CollectReward");
        _game.Step(2);
        Assert.Equal(old, view.Slices.Select(slice => slice.ShownReward));
        Assert.Equal(landed, ((view.Rotation % 360) + 360) % 360, 0.01);

        _game.Settle(1);
        Assert.Equal(0, view.Rotation, 0.01);
        Assert.Equal(_game.Game.WheelOfFortuneManager.CurrentWheel.Rewards, view.Slices.Select(slice => slice.ShownReward));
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

    // The lucky spin's ribbon lengthens the column of spin buttons; on a low screen the countdown to the next video spin once
    // hung over the window's lower edge.
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_video_spin_countdown_stays_within_the_window_while_a_lucky_spin_runs(int width, int height)
    {
        Screen.Resize(width, height);
        _game.EnterCity();
        _game.Game.EventDirector.StartEvent(EventType.LuckySpin, TimeSpan.FromHours(1).TotalSeconds, new PropertiesEventSpecs("L10", null, "luckySpinWheel"));
        var wheel = _game.Game.WheelOfFortuneManager;
        wheel.VideoSpin();
        _game.WatchAd();
        wheel.CollectReward(wheel.CurrentWheel.PendingRewards![0], null);
        Assert.NotNull(wheel.VideoSpinCooldownProcess);
        _game.Show(new WheelOfFortunePopupRequest());
        _game.WaitFor<WheelOfFortunePopup>();
        _game.Settle(1);

        var frame = ((RectTransform)Assert.Single(Widgets.FindAll("Window")).Transform).ScreenRect;
        var timer = Assert.Single(Scenes.FindAll<DelayedActionView>(), view => view.Owner.ActiveInHierarchy);
        var drawn = ((RectTransform)timer.Transform).ScreenRect;
        Assert.True(drawn.Y >= frame.Y && drawn.YMax <= frame.YMax, $"The countdown at {drawn} stands out of the window {frame}");
    }

    // The currency bars hang from the top of the screen over the window; its title ribbon once rose up into them on wide screens.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(960, 600)]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    public void The_title_ribbon_stays_clear_below_the_currency_bars(int width, int height)
    {
        Screen.Resize(width, height);
        _game.EnterCity();
        _game.Show(new WheelOfFortunePopupRequest());
        _game.WaitFor<WheelOfFortunePopup>();
        _game.Settle(1);

        var title = Assert.Single(Scenes.FindAll<VorrText>(), label => label.IsActiveAndEnabled && label.LocalizedTextKey == "wheel_of_fortune");
        var ribbon = ((RectTransform)title.Transform.Parent!).ScreenRect;
        var bars = Scenes.Find<WheelOfFortunePopupCurrencyBarsView>()!.Transform.Children
            .Where(bar => bar.Owner.ActiveInHierarchy).Select(bar => ((RectTransform)bar).ScreenRect).ToList();
        Assert.Equal(4, bars.Count);
        Assert.All(bars, bar => Assert.True(bar.Y > ribbon.YMax, $"The bar at {bar} reaches down to the ribbon at {ribbon}"));
    }

    // The amount reads along its slice, from the hub out to its picture: a long sum once ran up over its cash, and one just as
    // long must not reach in under the hub instead.
    [Fact]
    public void Every_slice_reads_its_amount_between_the_hub_and_its_picture()
    {
        using var game = new GameHarness
        {
            Balance = "wheelOfFortune.streaks = [long1]\nlong1.type = wheelOfFortuneStreak\nlong1.rewards = " +
                "[Cash,250000|Gold,2|Cash,30000|XP,1200|Token,3|Cash,7500|Gold,150|SilverOre,3|Cash,1000000|XP,50|Present,10|Cash,15000]",
        };
        game.EnterCity();
        game.Show(new WheelOfFortunePopupRequest());
        var popup = game.WaitFor<WheelOfFortunePopup>();
        game.Settle(1);

        var view = popup.ActiveWheelOfFortune!;
        var hubSprite = SpriteLibrary.Get("wheels/hub");
        var hub = view.Owner.GetAllInChildren<Image>().Single(image => image.Sprite == hubSprite);
        foreach (var slice in view.Slices)
        {
            var toSlice = slice.Transform.WorldToLocal;
            Rect Drawn(Graphic graphic)
            {
                graphic.UpdateMesh();
                return graphic.Mesh.CalculateBounds().Transformed(graphic.Transform.LocalToWorld * toSlice);
            }

            var amount = Drawn(slice.Owner.GetInChildren<VorrText>()!);
            var icon = Drawn(slice.Owner.GetAllInChildren<Image>().Single(image =>
                image.Sprite is not null && image.Sprite == CurrencySpriteAssetCollection.GetCurrencySprite(slice.ShownReward)));
            var shown = $"{slice.ShownReward.Value} in {slice.Owner}, at {amount}";
            Assert.False(amount.IsEmpty, shown);
            Assert.False(amount.Overlaps(icon.Inflate(-Space.Tiny)), $"{shown}, runs over its picture at {icon}");

            // The hub is round and turned with the slice, so it is measured by its middle and its radius, not by its box.
            hub.UpdateMesh();
            var hubBounds = hub.Mesh.CalculateBounds();
            var hubToSlice = hub.Transform.LocalToWorld * toSlice;
            var middle = Vector2.Transform(hubBounds.Center, hubToSlice);
            var radius = Vector2.TransformNormal(new Vector2(hubBounds.Width / 2, 0), hubToSlice).Length();
            var nearest = Vector2.Clamp(middle, amount.Min, amount.Max);
            Assert.True(Vector2.Distance(nearest, middle) >= radius, $"{shown}, reaches under the hub of radius {radius} at {middle}");
        }
    }

    // Each slice's amount reads along it, and a slice that points into the left half of the screen must not show it upside down:
    // at rest, wherever the last spin stopped, on either kind of wheel, and all through a spin.
    [Theory]
    [InlineData("wheel/idle")]
    [InlineData("wheel/pending")]
    [InlineData("wheel/choice")]
    public void No_amount_on_the_wheel_reads_upside_down(string state)
    {
        using var game = new GameHarness();
        ScreenBook.All.Show(state, game);
        var popup = Scenes.Find<WheelOfFortunePopup>()!;
        var view = popup.ActiveWheelOfFortune!;

        void AssertUpright(string when)
        {
            foreach (var slice in view.Slices)
            {
                var text = slice.Owner.GetInChildren<VorrText>()!;
                var reading = Vector2.TransformNormal(Vector2.UnitX, text.Transform.LocalToWorld);
                Assert.True(reading.X >= -0.02f * reading.Length(), $"'{text.Text}' in {slice.Owner} reads along {reading} {when}");
            }
        }

        AssertUpright("at rest");
        if (state == "wheel/idle")
        {
            game.SetBalance(new Currency(CurrencyType.Token, 1));
            game.Click("NormalSpin");
            for (var frame = 0; frame < 400 && (frame < 2 || view.IsSpinning); frame++)
            {
                game.Step();
                AssertUpright($"in frame {frame} of the spin");
            }

            Assert.False(view.IsSpinning);
            AssertUpright("where the spin stopped");
        }
    }

    // The choices throb to be taken: at their largest they cut the tails off the heading's letters above them, and beside
    // them they ran over the column of what this opening has won.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("German", 1024, 768)]
    public void The_throbbing_choices_keep_clear_of_the_heading_the_video_button_and_the_winnings(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language, Balance = "wheelOfFortune.wheelType = OppositeRewardChoice" };
        Screen.Resize(width, height);
        game.EnterCity();
        game.SetBalance(new Currency(CurrencyType.Token, 2));
        game.Show(new WheelOfFortunePopupRequest());
        var popup = game.WaitFor<WheelOfFortunePopup>();
        foreach (var spin in (ReadOnlySpan<int>)[1, 2])
        {
            game.Click("NormalSpin");
            game.RunUntil(() => !popup.IsSpinning && popup.HasPendingRewards);
            if (spin == 1)
            {
                game.Click(popup.PendingRewardsView.RewardViews[0].Owner.GetInChildren<VorrButton>()!);
                game.Settle(2);
            }
        }

        var heading = popup.PendingRewardsView.Owner.GetInChildren<VorrText>()!;
        var button = ((RectTransform)Assert.Single(Widgets.FindAll("VideoCollect")).Transform).ScreenRect;
        var winnings = Assert.Single(Widgets.FindAll(Localization.Key("wheel_earned").Translate())).Get<VorrText>()!;
        var won = ((RectTransform)Assert.Single(popup.EarnedRewards).Transform).ScreenRect;
        var choices = popup.PendingRewardsView.RewardViews;
        Assert.Equal(2, choices.Count);
        var rest = ((RectTransform)choices[0].Transform).ScreenRect.Height;
        var largest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            heading.UpdateMesh();
            winnings.UpdateMesh();
            foreach (var choice in choices)
            {
                var drawn = ((RectTransform)choice.Transform).ScreenRect;
                largest = Math.Max(largest, drawn.Height);
                Assert.False(drawn.Overlaps(heading.ScreenMeshRect), $"The choice at {drawn} cuts the heading at {heading.ScreenMeshRect}");
                Assert.False(drawn.Overlaps(button), $"The choice at {drawn} runs over the video button at {button}");
                Assert.False(drawn.Overlaps(winnings.ScreenMeshRect), $"The choice at {drawn} runs over the winnings' heading at {winnings.ScreenMeshRect}");
                Assert.False(drawn.Overlaps(won), $"The choice at {drawn} runs over the winnings at {won}");
            }
        }

        Assert.True(largest > rest * 1.1f, "The choices never throbbed");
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

    /// <summary>A saved prize on a wheel that no view can show any more is paid before the wheel is replaced.</summary>
    [Fact]
    public void A_wheel_that_no_view_can_show_pays_the_prize_it_still_held_before_it_is_replaced()
    {
        using var game = new GameHarness { Balance = "wheelOfFortune.streaks = [short1]\nshort1.type = wheelOfFortuneStreak\nshort1.rewards = [Cash,1|Gold,2|Cash,3]" };
        game.EnterCity();
        var manager = game.Game.WheelOfFortuneManager;
        manager.CurrentWheel.Spin();
        var won = manager.CurrentWheel.PendingRewards![0].Reward;
        var balance = game.State.GetBalance(won.Name);
        var changes = 0;
        manager.WheelChangedEvent += () => changes++;

        game.Show(new WheelOfFortunePopupRequest());
        game.Settle(2);

        Assert.False(game.Game.PopupManager.IsPopupRequested<WheelOfFortunePopupRequest>());
        Assert.Equal(balance + won.Value, game.State.GetBalance(won.Name));
        Assert.False(manager.CurrentWheel.HasPendingRewards);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// A presents event that ends while its wheel turns takes the presents won with it, and the wheel is replaced at once: the
    /// pointer, kicked by the pegs until then, must not be left askew between two slices for the next time that wheel shows.
    /// </summary>
    [Fact]
    public void A_wheel_replaced_while_it_turns_keeps_its_pointer_straight_for_its_next_showing()
    {
        using var game = new GameHarness { Balance = "presentsStreak1.rewards = [" + string.Join("|", Enumerable.Range(1, 12).Select(i => $"Present,{i}")) + "]" };
        game.EnterCity();
        var presents = game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_wheel", null))!;
        game.SetBalance(new Currency(CurrencyType.Token, 2));
        game.Show(new WheelOfFortunePopupRequest());
        var popup = game.WaitFor<WheelOfFortunePopup>();
        game.Settle();
        game.Click("NormalSpin");
        game.RunUntil(() => Math.Abs(popup.ActiveWheelOfFortune!.ArrowRotation) > 1, limitSeconds: 3);
        Assert.True(popup.IsSpinning);

        var turning = popup.ActiveWheelOfFortune!;
        presents.EventProcess!.CompleteAction();
        game.Settle(3);

        Assert.False(popup.IsSpinning);
        Assert.False(popup.HasPendingRewards);
        Assert.Same(game.Game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties, game.Game.WheelOfFortuneManager.CurrentWheel.Props);
        Assert.NotSame(turning, popup.ActiveWheelOfFortune);
        Assert.Equal(0, popup.ActiveWheelOfFortune!.Rotation, 0.01);

        // The two-choice wheel shows again with the next event's wheel.
        game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_wheel_again", null));
        game.Settle(3);
        Assert.Same(turning, popup.ActiveWheelOfFortune);
        Assert.Equal(0, turning.ArrowRotation, 0.01);
        Assert.Empty(game.Errors);
    }

    // Opens the wheel in a new city with one token and spends it on a spin.
    private WheelOfFortunePopup OpenAndSpinForAToken()
    {
        _game.EnterCity();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        _game.Show(new WheelOfFortunePopupRequest());
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        _game.Click("NormalSpin");
        return popup;
    }
}
