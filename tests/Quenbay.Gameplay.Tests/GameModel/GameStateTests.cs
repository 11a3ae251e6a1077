/*
 * Exercises the player's state: balances, levels, wallets, spending, play time and the update
 * notice. Each test gets its own GameFixture, and the constructor sets the starting balance of 60
 * cash, 12 gold and 1 token, from which the expected sums are worked out. Tests change the state,
 * often reload the game to send it through saving and loading, then compare the balance, the
 * statistics or the logged errors. State is read through the fixture at each use rather than kept
 * in a field, so that after a reload it is the state of the reloaded game.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class GameStateTests : IDisposable
{
    private const CurrenciesEarnedReason Quest = CurrenciesEarnedReason.Quest;

    private readonly GameFixture _game = new();

    public GameStateTests() => _game.SetBalance(Currency.CashCurrency(60), Currency.GoldCurrency(12), Currency.TokenCurrency(1));

    private GameState State => _game.State;

    private long Xp => State.GetBalance(CurrencyType.XP);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The listener records the experience balance at the moment of each event. The first gain
    /// passes levels 2 to 4 while the balance still reads 0, and the single point that completes
    /// level 5 is not yet in the balance when that event comes.
    /// </summary>
    [Fact]
    public void One_gain_raises_several_levels_before_the_experience_is_credited()
    {
        var seen = new List<(int, int, long)>();
        State.LevelUpEvent += (from, to) => seen.Add((from, to, Xp));

        State.EarnCurrencies(Currency.XPCurrency(XpFor(5) - 1), Quest);
        State.EarnCurrencies(Currency.XPCurrency(1), Quest);

        Assert.Equal([(1, 2, 0), (2, 3, 0), (3, 4, 0), (4, 5, XpFor(5) - 1)], seen);
    }

    [Fact]
    public void Experience_ends_on_the_last_threshold_while_listeners_hear_the_whole_offer()
    {
        // With 1 experience already held, adding long.MaxValue would overflow a plain sum. The
        // balance must stop at the threshold of the last level, while the cash of both offers
        // still arrives: 60 + 5 + 5 = 70.
        var offer = new Currencies(Currency.XPCurrency(long.MaxValue), Currency.CashCurrency(5));
        Currencies? heard = null;
        State.CurrenciesEarnedEvent += (earned, reason) => heard = reason == Quest ? earned : heard;

        State.EarnCurrencies(Currency.XPCurrency(1), Quest);
        State.EarnCurrencies(offer, Quest);
        State.EarnCurrencies(offer, Quest);

        Assert.Equal((State.MaxLevel, XpFor(State.MaxLevel), 70L), (State.Level, Xp, State.GetBalance(CurrencyType.Cash)));
        // Listeners get the amount offered, not the smaller amount that fitted under the cap.
        Assert.Equal(offer, heard);
    }

    [Fact]
    public void Earned_levels_keep_the_progress_into_the_level()
    {
        // Half of the way from level 1 to level 2. Three levels on, the player must stand about
        // halfway through level 4; the tolerance leaves room for thresholds and experience being
        // whole numbers.
        State.EarnCurrencies(Currency.XPCurrency(XpFor(2) / 2), Quest);

        State.EarnLevels(3);

        Assert.Equal(4, State.Level);
        Assert.Equal(0.5, State.LevelProgress, 0.03);
    }

    [Fact]
    public void Bad_parts_of_an_earning_are_dropped_and_the_rest_is_credited()
    {
        // The negative amount, the invalid type and Present, which the player has no wallet for,
        // are dropped with one error each. Only the gold counts: 12 + 3 = 15.
        State.EarnCurrencies(Currencies.Parse("Cash,-5,Invalid,4,Present,2,Gold,3"), Quest);

        Assert.Equal(Currencies.Parse("Cash,60,Gold,15,Present,0"), State.Balance.InverseFilter("Cash", "Gold", "Present", "Invalid"));
        Assert.Equal(3, _game.Errors.Count);
    }

    /// <summary>
    /// The parts are judged together: 10 and 5 gold are each affordable, but 15 is more than the 12
    /// held. That shortage is ordinary and logs nothing, whereas missing tokens, a negative part or
    /// an invalid type log an error. The negative part is refused even though 10 - 5 could be paid,
    /// and the invalid one even at an amount of 0.
    /// </summary>
    [Theory]
    [InlineData("Gold,10", "Gold,5", false)]
    [InlineData("Cash,1", "Token,3", true)]
    [InlineData("Cash,10", "Cash,-5", true)]
    [InlineData("Cash,1", "Invalid,0", true)]
    public void A_refused_spend_takes_nothing_and_grants_nothing(string first, string second, bool isFault)
    {
        var before = State.Balance;

        var paid = State.SpendCurrencies(
            [(CurrenciesSpentReason.CraneHire, Currencies.Parse(first)), (CurrenciesSpentReason.Expansion, Currencies.Parse(second))],
            allowShopPopup: true,
            (_, _, _) => Assert.Fail("The callback ran."));

        Assert.False(paid);
        Assert.Equal(before, State.Balance);
        Assert.Equal(isFault, _game.Errors.Count > 0);
        Assert.True(_game.Game.GameStats.TotalCurrenciesSpent.Value.IsEmpty());
    }

    [Fact]
    public void A_spend_is_paid_before_its_callback_and_booked_by_reason()
    {
        var stats = _game.Game.GameStats;
        (bool, Currencies?, long)? outcome = null;

        // The price handed to the callback is the sum of both parts without the zero tickets, and
        // the gold balance already reads 12 - 12 = 0 by then.
        State.SpendCurrencies(
            [
                (CurrenciesSpentReason.SpeedupBuild, Currencies.Parse("Gold,2,Ticket,0")),
                (CurrenciesSpentReason.GoldBuildingInstant, Currencies.Parse("Gold,10")),
            ],
            allowShopPopup: true,
            (success, price, _) => outcome = (success, price, State.GetBalance(CurrencyType.Gold)));

        Assert.Equal((true, Currencies.Parse("Gold,12"), 0), outcome);
        Assert.Equal((2, 1), (stats.CurrenciesSpentSpeedups.SumValues, stats.SpeedupsExecuted.Value));
        // One instant gold building is booked in two statistics, so these two must not be added up
        // to find the gold spent.
        Assert.Equal((10, 10), (stats.CurrenciesSpentGoldBuildings.SumValues, stats.CurrenciesSpentInstantBuild.SumValues));
    }

    [Fact]
    public void An_event_wallet_goes_with_its_last_owner()
    {
        // Both calls lead to one wallet with two owners. The reload shows that the owners are
        // saved too: the points outlast the first removal and go with the second.
        State.CreateWallet(WalletType.WondersEvent, "spring");
        State.CreateWallet(WalletType.WondersEvent, "autumn");
        State.EarnCurrencies(Currency.WonderPointCurrency(7), Quest);
        _game.Reload();

        State.RemoveWallet(WalletType.WondersEvent, "spring");
        Assert.Equal(7, State.GetBalance(CurrencyType.WonderPoint));

        State.RemoveWallet(WalletType.WondersEvent, "autumn");
        Assert.Equal(0, State.GetBalance(CurrencyType.WonderPoint));
    }

    [Fact]
    public void A_saved_wallet_loses_only_what_its_kind_cannot_hold()
    {
        // Starts from the saved form of an empty wallet and edits it by hand, so the rest of the
        // format stays valid. Types the kind cannot hold are dropped from Balance and Spent with
        // one error each, and a missing owner list loads as no owners instead of failing.
        var saved = new Wallet(WalletType.GameState, GameState.GameStateWalletIdentifier).Serialize();
        saved.Set("Balance", Currencies.Parse("Cash,5,Present,3,Gold,2").Serialize());
        saved.Set("Spent", Currencies.Parse("Ticket,1").Serialize());
        saved.Remove("Owners");

        var wallet = new Wallet(saved);

        Assert.Equal((Currencies.Parse("Cash,5,Gold,2"), true, false), (wallet.Balance, wallet.Spent.IsEmpty(), wallet.HasOwners));
        Assert.Equal(
            [
                "Currencies object 'Balance' contains a currency type 'Present' that should not be in a 'GameState' wallet",
                "Currencies object 'Spent' contains a currency type 'Ticket' that should not be in a 'GameState' wallet",
            ],
            _game.Errors);
    }

    [Fact]
    public void Progress_is_kept_and_a_level_pays_once_even_across_a_restart()
    {
        // Level 4 is not reached, so asking for its reward must pay nothing. Level 2 pays on the
        // first request only, and the repeat after the reload must find that recorded in the save.
        // The cash is therefore 60 - 10 = 50 plus the reward of level 2.
        _game.ReachLevel(3);
        _game.Game.LevelUpRewards.EarnLevelUpReward(4);
        _game.Game.LevelUpRewards.EarnLevelUpReward(2);
        State.SpendCurrencies(Currency.CashCurrency(10), CurrenciesSpentReason.Expansion);
        var balance = State.Balance;

        _game.Reload();
        _game.Game.LevelUpRewards.EarnLevelUpReward(2);

        Assert.Equal(50 + State.GetLevelProperties(2).Reward.GetValue(CurrencyType.Cash), balance.GetValue(CurrencyType.Cash));
        Assert.Equal((3, balance), (State.Level, State.Balance));
        Assert.Equal(10, _game.Game.GameStats.CurrenciesSpentExpansions.SumValues);
    }

    [Fact]
    public void A_gentler_level_table_raises_a_saved_game()
    {
        State.EarnCurrencies(Currency.XPCurrency(2), Quest);

        // The level follows from the saved experience and the table in force at loading: 2 points
        // meet the new threshold of level 3.
        _game.Balance = "level2.xpNeeded = 1\nlevel3.xpNeeded = 2";
        _game.Reload();

        Assert.Equal(3, State.Level);
    }

    [Fact]
    public void The_update_notice_comes_at_most_once_in_two_days_even_across_a_restart()
    {
        // Clears what the start of the game has queued, so that the counts below cover only what
        // ShowUpdate adds. After the reload, 47 hours are still too few; another 1.1 make 48.1 and
        // the notice may come again.
        _game.Game.PopupManager.TakeAll();
        State.ShowUpdate();
        State.ShowUpdate();
        var shownFirst = UpdateNotices();

        _game.Reload(TimeSpan.FromHours(47));
        _game.Game.PopupManager.TakeAll();
        State.ShowUpdate();
        var shownAfterRestart = UpdateNotices();

        _game.Skip(TimeSpan.FromHours(1.1));
        State.ShowUpdate();

        Assert.Equal((1, 0, 1), (shownFirst, shownAfterRestart, UpdateNotices()));
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a month ahead, the game trusts that date until the time server sets it
    /// right; a notice shown meanwhile then holds the next one back for two days from then, not for a month.
    /// </summary>
    [Fact]
    public void An_update_notice_shown_while_the_trusted_clock_ran_ahead_holds_the_next_one_back_for_two_days_at_most()
    {
        _game.ReloadOfflineAhead(TimeSpan.FromDays(30));
        _game.Game.PopupManager.TakeAll();
        State.ShowUpdate();
        _game.SetClockRight(TimeSpan.FromDays(30));

        // Counted from the corrected clock, 47 hours are too early and 47 + 2 = 49 are enough.
        _game.Reload(TimeSpan.FromHours(47));
        _game.Game.PopupManager.TakeAll();
        State.ShowUpdate();
        var shownSoon = UpdateNotices();
        _game.Reload(TimeSpan.FromHours(2));
        _game.Game.PopupManager.TakeAll();
        State.ShowUpdate();

        Assert.Equal((0, 1), (shownSoon, UpdateNotices()));
    }

    [Fact]
    public void Play_time_counts_in_steps_and_a_long_session_once()
    {
        for (var second = 0; second < 365; second++)
        {
            _game.Skip(TimeSpan.FromSeconds(1));
        }

        // The count moves in steps, so 363 of the 365 seconds are booked so far, which make 6
        // whole minutes. After the reload the session's minutes start at 0 again, while the totals
        // keep the 6 minutes and one session of at least five.
        Assert.Equal((363, 6), (State.SecondsPlayedInThisSession, State.MinutesPlayedInThisSession));

        _game.Reload();
        Assert.Equal((0, 6L, 1L), (State.MinutesPlayedInThisSession, State.TotalMinutesPlayed.Value, State.TotalFiveMinuteSessions.Value));
    }

    [Fact]
    public void Time_in_the_background_is_not_play_time()
    {
        // Five seconds are too few to be booked yet, hence the 0, but they are not lost: with the
        // 7 after the return, 11 of the 12 seconds are counted. The ten minutes between add
        // nothing.
        _game.Skip(TimeSpan.FromSeconds(5));
        _game.Minimise(TimeSpan.FromMinutes(10));
        Assert.Equal((0, 0, 0L), (State.SecondsPlayedInThisSession, State.MinutesPlayedInThisSession, State.TotalMinutesPlayed.Value));

        _game.Skip(TimeSpan.FromSeconds(7));
        Assert.Equal(11, State.SecondsPlayedInThisSession);
    }

    [Fact]
    public void Time_is_booked_as_offline_or_background()
    {
        _game.Step(5);
        _game.Skip(TimeSpan.FromSeconds(90.2));
        _game.Minimise(TimeSpan.FromSeconds(600));

        // Reads the saved values, which are whole seconds: 90.2 becomes 90, all of it offline. The
        // range for the background time allows for a fraction being cut off.
        var saved = State.Serialize();
        Assert.Equal((0L, 90L), (saved.Get("OnlineTime", 0L), saved.Get("OfflineTime", 0L)));
        Assert.InRange(saved.Get("BackgroundTime", 0L), 599, 600);
    }

    private long XpFor(int level) => State.GetLevelProperties(level).XpNeeded;

    /// <summary>
    /// Takes the requests out of the popup manager, so each call counts only the notices added
    /// since the last one.
    /// </summary>
    private int UpdateNotices() =>
        _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Count(popup => popup.AnalyticsScreenName == "update_available");
}
