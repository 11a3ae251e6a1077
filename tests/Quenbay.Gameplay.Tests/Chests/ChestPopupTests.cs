/*
 * Drives the treasure chest popups through a running game, clicking widgets by name and letting
 * time pass with Settle, then checks texts, sounds, particles, layout and balances. Each test
 * enters the city first, then shows a popup either through the chest manager or directly with a
 * popup request. Private helpers do the repeated walking: one taps through to the overview,
 * another stops at the landmark find. Expected amounts are read before the step under test, so the
 * checks measure the difference it makes.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Chests;

public sealed class ChestPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// harness and no chest or balance carries over from another.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row gives the chest type, its currencies as text and the base keys of its buildings.
    /// Together they cover chests with currencies only, buildings only, both, and nothing at all.
    /// </summary>
    public static TheoryData<TreasureChestType, string, string[]> Chests => new()
    {
        { TreasureChestType.Wooden, "Cash,2400,Gold,4", [] },
        { TreasureChestType.Silver, "", [] },
        { TreasureChestType.Gold, "LevelUp,2,TempCrane,1", ["family_house"] },
        { TreasureChestType.Platinum, "", ["lighthouse"] },
        { TreasureChestType.Platinum, "Gold,20", ["family_house", "sphinx", "lighthouse"] },

        // Kept across a restart while the presents event ended: the presents have nothing left to show, and the rest still comes out.
        { TreasureChestType.Silver, "Present,5", [] },
        { TreasureChestType.Wooden, "Present,5,Cash,800", [] },
    };

    /// <summary>The popup cannot be dismissed, so every way through the animation has to reach the collect button.</summary>
    [Theory]
    [MemberData(nameof(Chests))]
    public void Every_opening_ends_at_the_overview_and_collecting_gives_everything_once(TreasureChestType type, string currencies, string[] buildings)
    {
        _game.EnterCity();
        var rewards = new TreasureChestRewards(type, isVIP: false);
        // The contents are set by hand, so the expected gain comes from the row and not from a
        // random draw.
        rewards.Reward.Currencies = currencies is "" ? new Currencies() : Currencies.Parse(currencies);
        rewards.Reward.AddBuildings(buildings.Select(key => _game.Game.Properties.BuildingPropertiesList.GetBuildingProperties(key)!));
        // Both baselines are taken before the popup shows, so a payout made too early or made
        // twice also ends up in the difference checked below.
        var stored = _game.Game.BuildingWarehouseManager.BuildingCount;
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        _game.Game.TreasureChestManager.ShowPopup(rewards);
        var popup = _game.WaitFor<TreasureChestPopup>();

        OpenToTheOverview(popup);
        _game.Click("Collect");
        _game.Settle();

        Assert.False(popup.IsOpen);
        Assert.Equal(stored + buildings.Length, _game.Game.BuildingWarehouseManager.BuildingCount);
        // The difference has to be exact: the row with Gold,20 must end 20 higher, and a row
        // without gold must leave the balance as it was.
        Assert.Equal(gold + rewards.Reward.Currencies.GetValue(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Gold));
        Assert.Empty(_game.Errors);
    }

    /// <summary>One popup object opens every chest in turn: each must start from a closed chest of its own and pay out once.</summary>
    [Fact]
    public void Chests_earned_together_open_one_after_the_other_and_each_pays_once()
    {
        _game.EnterCity();
        _game.Settle();
        var chests = _game.Game.TreasureChestManager;
        chests.EarnTreasureChest(TreasureChestType.Gold, 3, isVIP: false);
        // Expected totals are the present balance plus all that the three waiting chests hold.
        // They have to be summed now, because collecting takes each chest out of
        // UnconsumedRewards.
        var gold = _game.State.GetBalance(CurrencyType.Gold) + chests.UnconsumedRewards.Sum(rewards => rewards.Reward.Currencies.GetValue(CurrencyType.Gold));
        var stored = _game.Game.BuildingWarehouseManager.BuildingCount + chests.UnconsumedRewards.Sum(rewards => rewards.Reward.Buildings.Count);

        // Here left is the number of chests that should still wait after this round's collection:
        // 2, then 1, then 0.
        for (var left = 2; left >= 0; left--)
        {
            var popup = _game.WaitFor<TreasureChestPopup>();
            // The popup object is reused, so finding it doesn't prove that the next chest is up.
            // Waiting for IsOpen comes first, and only then is the chest view checked for being
            // closed again.
            _game.RunUntil(() => popup.IsOpen);
            Assert.False(popup.TreasureChestView!.IsOpened);
            OpenToTheOverview(popup);
            _game.Click("Collect");
            _game.Settle(0.3);
            Assert.Equal(left, chests.UnconsumedRewards.Count);
        }

        // The longer wait gives a late second payout time to arrive before the totals are
        // compared.
        _game.Settle(3);
        Assert.Equal(gold, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(stored, _game.Game.BuildingWarehouseManager.BuildingCount);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    /// <summary>A wooden chest doubled by video and quit half-way through its opening opens again at the start with the same doubled amounts.</summary>
    [Fact]
    public void A_doubled_wooden_chest_left_half_open_comes_back_doubled_after_a_restart()
    {
        _game.EnterCity();
        var chests = _game.Game.TreasureChestManager;
        chests.OpenWoodenChest(watchedVideo: true);
        var rewards = chests.UnconsumedRewards.Single();
        // Fixed amounts replace the drawn ones before doubling, so the restarted game can be held
        // to known numbers: 1,200 cash becomes 2,400 and 3 gold becomes 6.
        rewards.Reward.Currencies = Currencies.Parse("Cash,1200,Gold,3");
        rewards.MultiplyRewardsWithoutVideo();
        var popup = _game.WaitFor<TreasureChestPopup>();
        _game.Settle(1.5);
        // One tap is short of the three that open a chest, so the game is quit with the opening
        // begun but the rewards still uncollected.
        _game.Click("Chest");
        _game.Settle(61);

        _game.Restart(kill: false);
        _game.EnterWorldMap();
        // The popup is fetched again after the restart, and the manager is read anew from the game
        // further down, so nothing checked here comes from the session that was quit.
        popup = _game.WaitFor<TreasureChestPopup>();
        OpenToTheOverview(popup);
        var texts = _game.ShownTexts();
        // Doubling a second time on loading would show 4,800 and 12 here. The missing offer shows
        // that the restored chest still knows it was doubled.
        Assert.Contains("2,400", texts);
        Assert.Contains("6", texts);
        Assert.Contains("x2", texts);
        Assert.DoesNotContain("Double it!", texts);

        // The baseline is read after the restart and just before the click, so only the collection
        // itself can account for the 2,400.
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        _game.Click("Collect");
        _game.Settle();
        Assert.Equal(cash + 2400, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Empty(_game.Game.TreasureChestManager.UnconsumedRewards);
    }

    /// <summary>
    /// Taps rattle the chest without a button's click, the reveal of a legendary-looking building rattles and bursts, and the chest
    /// falls quiet once the find is shown.
    /// </summary>
    [Fact]
    public void A_legendary_find_is_revealed_with_its_own_sounds()
    {
        var popup = ShowLighthouseChest();
        // The sounds are gathered in two stretches, first up to the moment the find shows and then
        // the time after it, because the closing sound is judged only in the second.
        var reveal = Sounds.HeardDuring(() => TapUntilTheFindIsShown(popup)).Select(sound => sound.Name).ToList();
        var afterwards = Sounds.HeardDuring(() => _game.Settle(2)).Select(sound => sound.Name).ToList();

        // The tapping helper gives up silently after its last step, so this check tells a reveal
        // that never came from one with the wrong sounds.
        Assert.Equal(TreasureChestPopup.Content.Landmark, popup.CurrentContent);
        Assert.Contains("treasurechesttap1", reveal);
        Assert.DoesNotContain("buttonclick", reveal);
        Assert.Contains("treasurechestidlewiggle", reveal);
        Assert.Contains("treasurechestburstopen2", reveal);
        Assert.DoesNotContain("treasurechestclose", afterwards);
    }

    /// <summary>
    /// A closed chest opens only at the third tap, so each tap before it must answer plainly: a rising rattle, a shake and stars
    /// that burst where the finger hit and fly out across the chest, big enough to read, not a pinch of specks at its middle.
    /// </summary>
    [Fact]
    public void Each_tap_on_a_closed_chest_rattles_it_and_throws_stars_across_it_from_where_it_was_hit()
    {
        _game.EnterCity();
        _game.Game.TreasureChestManager.EarnTreasureChest(TreasureChestType.Wooden, 1, isVIP: false);
        var popup = _game.WaitFor<TreasureChestPopup>();
        // The chest has to be in place before its rectangle is measured, as the tap points are
        // computed from it once and used for both taps.
        _game.Settle(2.5);
        var chest = popup.TreasureChestView!;
        // Two measures are kept: the local width for comparing star positions and sizes, and the
        // screen rectangle below for tap points and the origin of the burst.
        var width = ((RectTransform)chest.Transform).Rect.Width;
        // More than one widget can carry the name Chest, so the tap area is picked as the one
        // lying under this popup's own chest view.
        var target = ((RectTransform)Widgets.FindAll("Chest").Single(area => area.Transform.IsChildOf(chest.Transform)).Transform).ScreenRect;

        // Just two taps are tried, since the third would open the chest. They land on opposite
        // sides of the centre, 30% of the width one way and 25% the other, so a burst from a fixed
        // spot can't pass both.
        foreach (var (rattle, point) in (ReadOnlySpan<(string, Vector2)>)[
            ("treasurechesttap1", target.Center + new Vector2(target.Width * 0.3f, target.Height * 0.2f)),
            ("treasurechesttap2", target.Center - new Vector2(target.Width * 0.25f, 0))])
        {
            // Stars of the earlier tap may still exist, so the effects present before the tap are
            // remembered and only a new one under the chest counts as its burst.
            var before = Scenes.FindAll<SpawnedParticles>().ToHashSet();
            var heard = Sounds.HeardDuring(() =>
            {
                _game.Click(point);
                _game.Settle(0.3);
            }).Select(sound => sound.Name);
            Assert.Contains(rattle, heard);
            Assert.False(chest.IsOpened);

            var burst = Assert.Single(Scenes.FindAll<SpawnedParticles>(), effect => effect.Transform.IsChildOf(chest.Transform) && !before.Contains(effect));
            var origin = ((RectTransform)burst.Transform).ScreenRect.Center;
            // The tolerance is 2% of the tap area's width: on an area 300 wide, the burst must
            // start less than 6 from the tap.
            Assert.True(Vector2.Distance(origin, point) < 0.02f * target.Width, $"the stars burst at {origin}, the tap was at {point}");
            var stars = burst.ParticleSystems.SelectMany(system => system.Particles.ToArray()).ToList();
            // Spread is the horizontal distance between the outermost stars. On a chest 400 wide
            // it has to exceed 120, and the biggest star has to exceed 28.
            var spread = stars.Max(star => star.Position.X) - stars.Min(star => star.Position.X);
            Assert.True(spread > 0.3f * width, $"the stars spread over {spread} of a chest {width} wide");
            Assert.True(stars.Max(star => star.StartSize) > 0.07f * width, $"the biggest star is {stars.Max(star => star.StartSize)} on a chest {width} wide");
            _game.Settle(1.5);
        }
    }

    /// <summary>The hidden chest still closes behind its find, which then stands before the landmark backdrop and the lightning.</summary>
    [Fact]
    public void A_chest_closes_behind_its_legendary_find_under_the_lightning()
    {
        var popup = ShowLighthouseChest();
        List<bool> closed = [];
        // The handler is attached before the first tap, so a close at any moment of the reveal is
        // recorded. The list must then hold a single true, which also rules out a second close.
        popup.TreasureChestView!.TreasureChestClosedEvent += closed.Add;
        TapUntilTheFindIsShown(popup);
        _game.Settle(2);

        Assert.Equal([true], closed);
        Assert.Single(Widgets.FindAll("LandmarkBackground"));
        Assert.Single(Widgets.FindAll("Lightning"));
        Assert.Contains("Lighthouse", _game.ShownTexts());

        // Continuing from the find must take the backdrop and the lightning away with it, so that
        // neither is left behind the overview.
        _game.Click("LandmarkContinue");
        _game.Settle();
        Assert.Equal(TreasureChestPopup.Content.Overview, popup.CurrentContent);
        Assert.Empty(Widgets.FindAll("LandmarkBackground"));
        Assert.Empty(Widgets.FindAll("Lightning"));
    }

    /// <summary>
    /// The popup is opened straight at its overview and the rewards are doubled from outside while
    /// it is on screen, so it has to follow the change without being shown again.
    /// </summary>
    [Fact]
    public void A_doubled_wooden_chest_shows_the_doubled_amounts_with_their_badge()
    {
        _game.EnterCity();
        var rewards = ChestScreens.Rewards(_game, TreasureChestType.Wooden);
        // The undoubled amount has to be read first, because doubling changes the same rewards
        // object.
        var cash = rewards.Reward.Currencies.GetValue(CurrencyType.Cash);
        _game.Show(new TreasureChestPopupRequest(rewards, skipToOverview: true));
        Assert.Contains("Double it!", _game.ShownTexts());

        rewards.MultiplyRewardsWithoutVideo();
        _game.Settle();

        var texts = _game.ShownTexts();
        // The expected text is built with invariant thousands separators, so 1,200 cash is looked
        // for as "2,400" whatever the culture of the machine running the test.
        Assert.Contains((2 * cash).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), texts);
        Assert.Contains("x2", texts);
        Assert.DoesNotContain("InstantDouble", Widgets.FindAll("InstantDouble").Select(widget => widget.Name));
    }

    /// <summary>A chest opened with keys may hold keys itself: the popup, still open behind it, must let the player buy again.</summary>
    [Fact]
    public void The_key_button_of_the_contents_follows_the_keys_spent_and_earned_while_it_is_open()
    {
        _game.EnterCity();
        var chest = _game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!;
        var cost = chest.Properties.Cost;
        // The balance is set to exactly the price of one chest, so a single purchase must leave
        // too little for the next and disable the button.
        _game.SetBalance(cost);
        _game.Show(new TreasureChestContentsPopupRequest(chest));
        var popup = _game.WaitFor<TreasureChestContentsPopup>();
        // The same button object is checked three times, so the test proves that the open popup
        // updates its control and doesn't depend on a new popup being built.
        var keys = Widgets.FindAll("OpenWithKeys").Single().Get<VorrButton>()!;
        Assert.True(keys.Interactable);

        _game.Click("OpenWithKeys");
        _game.Settle();
        Assert.True(popup.IsOpen);
        Assert.False(keys.Interactable);

        // Earning the price again restores the starting condition while the popup stays open, and
        // the button has to become usable without a click or a reopening.
        _game.State.EarnCurrencies(cost, CurrenciesEarnedReason.CheatMenu);
        _game.Settle();
        Assert.True(keys.Interactable);
    }

    /// <summary>
    /// The sale must be running before the popup is requested, so that the popup is built with the
    /// sale price. The product named in the event, chest_gold, is the one behind the gold chest.
    /// </summary>
    [Fact]
    public void A_chest_on_sale_keeps_its_name_over_the_sale_banner_and_offers_the_sale_price()
    {
        _game.EnterCity();
        _game.Game.EventDirector.StartEvent(EventType.SingleIAPSale, 24 * 3600, new SingleIAPItemSaleEventSpecs("chest_sale", null, "chest_gold"));
        var chest = _game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!;
        _game.Show(new TreasureChestContentsPopupRequest(chest));
        _game.WaitFor<TreasureChestContentsPopup>();
        _game.Settle();

        var texts = _game.ShownTexts();
        Assert.Contains("Gold Chest", texts);
        Assert.Contains("-50%", texts);
        Assert.Contains(chest.ShopProductBundle!.SaleStoreProduct!.FormattedPrice, texts);
        // Absence of the normal price can be tested by text only because its formatted form
        // differs from the sale price.
        Assert.DoesNotContain(chest.ShopProductBundle.NormalStoreProduct.FormattedPrice, texts);
    }
    // The tail of the Arabic name's last letter hangs below its line, and once sat on the sale banner and its timer.
    [Theory]
    [InlineData("Arabic")]
    [InlineData("English")]
    public void A_chest_s_name_stays_clear_of_the_sale_banner_below_it(string language)
    {
        // The language is set while the harness is created, before the city is entered, so this
        // test uses a harness of its own and disposes of it itself.
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.Game.EventDirector.StartEvent(EventType.SingleIAPSale, 24 * 3600, new SingleIAPItemSaleEventSpecs("chest_sale", null, "chest_gold"));
        var chest = game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!;
        game.Show(new TreasureChestContentsPopupRequest(chest));
        game.WaitFor<TreasureChestContentsPopup>();
        game.Settle();

        // The label is found by its translated text, which works in both languages. Only active
        // labels count, and exactly one must match.
        var name = Assert.Single(Scenes.FindAll<VorrText>(), label => label.IsActiveAndEnabled && label.LocalizedString?.Translate() == chest.Name.Translate());
        // The comparison needs the rectangle of the drawn letters, not of the layout box, so the
        // mesh is brought up to date before it is measured.
        name.UpdateMesh();
        // The banner is taken by position, as the second child of the name's parent. Reordering
        // those children would make this pick another row; the active check only catches a hidden
        // one.
        var banner = name.Transform.Parent!.Children[1];
        Assert.True(banner.Owner.ActiveSelf);
        var row = ((RectTransform)banner).ScreenRect;
        Assert.False(name.ScreenMeshRect.Overlaps(row), $"The name drawn at {name.ScreenMeshRect} reaches into the sale banner at {row}");
    }

    // On the narrowest window a paid chest's overview holds more rewards than the screen is wide: they sit on a strip that keeps
    // within the screen, and a drag brings the last of them into view.
    [Fact]
    public void A_long_chest_overview_keeps_its_rewards_on_a_strip_within_a_narrow_window()
    {
        // The window gets its size before the city and the popup are built, so their layout starts
        // out at the narrow width.
        Screen.Resize(1024, 768);
        _game.EnterCity();
        var rewards = new TreasureChestRewards(TreasureChestType.Silver, isVIP: false);
        // Seven currencies and one building make the eight cards counted below.
        rewards.Reward.Currencies = Currencies.Parse("Cash,31305,Gold,9,TempCrane,1,SilverNugget,2,SilverOre,2,GoldOre,1,DiamondOre,1");
        rewards.Reward.AddBuildings([_game.Game.Properties.BuildingPropertiesList.GetBuildingProperties("family_house")!]);
        _game.Show(new TreasureChestPopupRequest(rewards, skipToOverview: true));
        var popup = _game.WaitFor<TreasureChestPopup>();
        _game.Settle(8);

        var strip = popup.Owner.GetAllInChildren<ReceiveRewardsPopupScrollRect>().Single();
        var viewport = strip.Viewport.ScreenRect;
        Assert.InRange(viewport.X, 0, Screen.Width);
        Assert.InRange(viewport.XMax, 0, Screen.Width);
        var cards = strip.Items.Select(item => item.RectTransform).ToList();
        Assert.Equal(8, cards.Count);
        // The last card is the one farthest right on the screen, not the last in the item list, so
        // the test doesn't depend on the order of the items.
        var last = cards.MaxBy(card => card.ScreenRect.X)!;
        // This guards the test itself: if the row already fitted, the check after the drag would
        // pass without any scrolling.
        Assert.True(last.ScreenRect.XMax > viewport.XMax, "the rewards fit the window; the test needs a longer row");

        // The drag runs left from the centre by one full viewport width. The last card's right
        // edge must then lie inside the viewport, with half a unit allowed for rounding.
        _game.Drag(viewport.Center, viewport.Center - new Vector2(viewport.Width, 0));
        _game.Settle(3);
        Assert.InRange(last.ScreenRect.XMax, viewport.X, viewport.XMax + 0.5f);
        Assert.Empty(_game.Errors);
    }

    // A gold chest holds more rewards than its window shows: arrows beside the row say so, and the right one brings the last
    // reward wholly into view.
    [Fact]
    public void The_arrows_beside_a_chest_s_long_row_of_rewards_bring_its_last_reward_into_view()
    {
        Screen.Resize(1280, 720);
        _game.EnterCity();
        _game.Show(new TreasureChestContentsPopupRequest(_game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Gold)!));
        var popup = _game.WaitFor<TreasureChestContentsPopup>();
        _game.Settle();
        var viewport = popup.Owner.GetAllInChildren<ScrollView>().Single().Viewport;
        // The last reward is taken by its index in the popup's item list, and the next check
        // confirms that it really starts beyond the right edge.
        var last = (RectTransform)popup.RewardItems[^1].Transform;
        Assert.True(last.ScreenRect.XMax > viewport.ScreenRect.XMax, "the rewards fit without scrolling; the test needs a longer row");
        Assert.Single(Widgets.FindAll("MoreRewardsLeft"));

        _game.Click("MoreRewardsRight");
        _game.Settle(30);
        // Both edges are checked, because a right edge inside the viewport alone would also accept
        // a card cut off on the left.
        Assert.InRange(last.ScreenRect.X, viewport.ScreenRect.X, viewport.ScreenRect.XMax);
        Assert.InRange(last.ScreenRect.XMax, viewport.ScreenRect.X, viewport.ScreenRect.XMax + 0.5f);
    }

    /// <summary>Taps the chest and its continue buttons, as a player would, until the overview shows, and lets the overview come in.</summary>
    private void OpenToTheOverview(TreasureChestPopup popup)
    {
        // The step limit turns a stuck popup into a failed check below instead of an endless loop.
        // At 0.7 a step, 60 steps allow 42 of settling time in all.
        for (var step = 0; step < 60 && popup.CurrentContent != TreasureChestPopup.Content.Overview; step++)
        {
            // Continue buttons are looked for before the chest, so a shown find is dismissed
            // first. When there is neither a button nor a tappable chest, the step only waits for
            // the animation to move on.
            if (Widgets.FindAll("Continue").Concat(Widgets.FindAll("LandmarkContinue")).FirstOrDefault() is { } next)
            {
                _game.Click(next.Get<Component>()!);
            }
            else if (popup.TreasureChestView is { CanTap: true })
            {
                _game.Click("Chest");
            }

            _game.Settle(0.7);
        }

        Assert.Equal(TreasureChestPopup.Content.Overview, popup.CurrentContent);
        _game.Settle(3);
    }

    /// <summary>
    /// The lighthouse is the only building added, so the chest has one landmark to reveal and the
    /// tests know which find to expect.
    /// </summary>
    private TreasureChestPopup ShowLighthouseChest()
    {
        _game.EnterCity();
        var rewards = new TreasureChestRewards(TreasureChestType.Platinum, isVIP: false);
        rewards.Reward.AddBuildings([_game.Game.Properties.BuildingPropertiesList.GetBuildingProperties("lighthouse")!]);
        _game.Game.TreasureChestManager.ShowPopup(rewards);
        return _game.WaitFor<TreasureChestPopup>();
    }

    /// <summary>
    /// Stops at the landmark without pressing its continue button, so callers can examine the find
    /// while it shows. It asserts nothing when the 30 steps run out; callers have to check the
    /// content themselves.
    /// </summary>
    private void TapUntilTheFindIsShown(TreasureChestPopup popup)
    {
        for (var step = 0; step < 30 && popup.CurrentContent != TreasureChestPopup.Content.Landmark; step++)
        {
            if (popup.TreasureChestView is { CanTap: true })
            {
                _game.Click("Chest");
            }

            _game.Settle(0.4);
        }
    }
}
