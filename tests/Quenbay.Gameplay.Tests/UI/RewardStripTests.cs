using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class RewardStripTests : IDisposable
{
    private readonly GameHarness _game = new();

    public RewardStripTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5, 5 * ReceiveRewardPopupScrollRectItem.ItemWidth, 0)]
    [InlineData(6, 1300, (1300 * 0.5f) - (6 * ReceiveRewardPopupScrollRectItem.ItemWidth * 0.5f))]
    public void A_revealed_strip_rests_in_the_middle_or_at_its_far_end_when_wider_than_its_window(int items, float window, float rest)
    {
        // Every temporary builder is an item of its own.
        var reward = new Reward(new Currencies([new("TempCrane", items)]));
        _game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.Quest, _ => { }, giveReward: false));
        var strip = Scenes.FindAll<ReceiveRewardsPopupScrollRect>().Single(candidate => candidate.Owner.ActiveInHierarchy);

        // The strip holds still while its items come in.
        _game.RunUntil(() => !strip.Horizontal);
        Assert.Equal(window, strip.Viewport.Rect.Width, 0.5);
        Assert.Equal(items, strip.Items.Count);

        _game.Settle(8);

        Assert.Equal(rest, strip.Content.AnchoredPosition.X, 0.5);
        Assert.True(strip.Horizontal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_strip_during_its_reveal_shows_every_item_at_once(bool levelUp)
    {
        if (levelUp)
        {
            _game.ReachLevel(3);
            _game.Show(new LevelUpPopupRequest(3));
            SkipReveal(Scenes.FindAll<LevelUpPopupScrollRect>().Single(candidate => candidate.Owner.ActiveInHierarchy));
        }
        else
        {
            var reward = new Reward(new Currencies([new("TempCrane", 4)]));
            _game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.Quest, _ => { }, giveReward: false));
            SkipReveal(Scenes.FindAll<ReceiveRewardsPopupScrollRect>().Single(candidate => candidate.Owner.ActiveInHierarchy));
        }
    }

    // The story's first reward is a house, cash and gold: a player quick to collect still sees every item before it is handed over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collect_during_the_reveal_first_shows_every_item_and_only_the_next_tap_hands_the_reward_over(bool oneItemIn)
    {
        _game.SetBalance(Currency.CashCurrency(0), Currency.GoldCurrency(0));
        var house = _game.Record("family_house");
        var collected = 0;
        var reward = new Reward(new Currencies([Currency.CashCurrency(4000), Currency.GoldCurrency(1)]), [house]);
        _game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.StoryChapter, _ => collected++));
        var strip = Scenes.FindAll<ReceiveRewardsPopupScrollRect>().Single(candidate => candidate.Owner.ActiveInHierarchy);
        // Before the strip has begun, or with the house in and the rest still to come.
        _game.RunUntil(() => oneItemIn ? Shown(strip.Items[0]) >= 1 : strip.Items.Count == 3);
        Assert.Contains(strip.Items, item => Shown(item) == 0);

        _game.Click("collect");
        _game.Step();

        Assert.IsType<ReceiveRewardPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
        Assert.Equal(3, strip.Items.Count);
        Assert.All(strip.Items, item => Assert.Equal(1, Shown(item), 0.01));
        Assert.Equal((0, 0L, 0L), (collected, _game.State.GetBalance(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Gold)));
        Assert.False(strip.AnimationOverlay!.ActiveSelf);

        // Cut short, the reveal does not come back to hide them; the next tap collects it all, once.
        _game.Settle(4);
        Assert.All(strip.Items, item => Assert.Equal(1, Shown(item), 0.01));
        _game.Click("collect");
        _game.Settle();
        Assert.Equal((1, 4000L, 1L), (collected, _game.State.GetBalance(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Gold)));
        Assert.Contains(_game.Game.BuildingWarehouseManager.GetWarehouseSlots(house.BuildingType), slot => slot.BuildingProperties == house);
        Assert.Null(_game.Game.PopupManager.TopPopupRequest);
    }

    // An item's card fades in as it pops: how much of it shows.
    private static float Shown(ReceiveRewardPopupScrollRectItem item) =>
        item.RectTransform.GetChild(0).Owner.Get<Engine.UI.CanvasGroup>()!.Alpha * item.RectTransform.GetChild(0).LocalScale.X;

    private void SkipReveal<T>(RewardsScrollRectBase<T> strip) where T : RewardScrollRectItemBase
    {
        var finished = 0;
        strip.AnimationFinishedEvent += () => finished++;
        Assert.False(strip.AnimationOverlay!.ActiveSelf);

        // The first item is on its way in, the others wait their turn.
        _game.RunUntil(() => strip.Items.Exists(item => item.IsAnimating));
        Assert.True(strip.AnimationOverlay.ActiveInHierarchy);
        _game.Click("SkipReveal");

        Assert.Equal(1, finished);
        Assert.DoesNotContain(strip.Items, item => item.IsAnimating);
        Assert.False(strip.AnimationOverlay.ActiveSelf);

        // The reveal that was cut short neither resumes nor finishes a second time, and the strip comes to rest.
        _game.Settle(6);
        Assert.Equal(1, finished);
        Assert.DoesNotContain(strip.Items, item => item.IsAnimating);
        Assert.Equal(0, strip.Content.AnchoredPosition.X, 0.5);
    }

    // Level 30 pays the most rows: cash, gold, tokens, keys and the pack.
    [Theory]
    [InlineData(3, 4)]
    [InlineData(30, 5)]
    public void A_level_up_strip_fits_its_window_even_with_the_largest_reward_and_starts_its_reveal_in_place(int level, int rows)
    {
        _game.ReachLevel(level);
        _game.Show(new LevelUpPopupRequest(level));
        var strip = Scenes.FindAll<LevelUpPopupScrollRect>().Single(candidate => candidate.Owner.ActiveInHierarchy);
        _game.RunUntil(() => strip.Items.Exists(item => item.IsAnimating));
        Assert.Equal(rows, strip.Items.Count);
        Assert.InRange(strip.Content.Rect.Width, 1, strip.Viewport.Rect.Width);

        var shown = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            shown.Add(strip.Content.AnchoredPosition.X);
            _game.Step();
        }

        Assert.All(shown, x => Assert.Equal(0, x, 0.01));
    }
}
