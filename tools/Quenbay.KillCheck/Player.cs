using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.StandIns;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.KillCheck;

/// <summary>
/// The game in a process of its own, to be killed: the whole game on its save folder and the test store, on a clock that follows
/// the wall clock at a fixed speed. It earns a coin each second as a mark of its progress, buys gold now and then and the special
/// daily deal once a day, and it says what it does on its standard output, one line at a time.
/// </summary>
internal static class Player
{
    public const string Flag = "--play";

    private const string LedgerFile = "test-store.json";
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ReportEvery = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(120);

    public static int Run(string data, long wallEpochTicks, long startTicks, double speed, int seed)
    {
        var (wallEpoch, start) = (new DateTime(wallEpochTicks, DateTimeKind.Utc), new DateTime(startTicks, DateTimeKind.Utc));
        DateTime Now() => start + ((DateTime.UtcNow - wallEpoch) * speed);

        using var game = new GameHarness(seed, data);
        TestStore store = null!;
        game.Services = () => StandInServices.Create() with { EventCalendar = null, Purchases = store = new TestStore { Answer = TestStoreAnswer.Approve } };
        Log.MessageReceived += (message, _, type) =>
        {
            if (type >= LogType.Error)
            {
                Say("error", message.ReplaceLineEndings(" "));
            }
        };

        // The machine has been up since the run began, and its time since boot runs on between launches as a real one's does: each
        // start confirms the game's clock from it, so one that began again at every launch would hold that clock back a launch at a time.
        game.Clock.Sleep(Now() - start);
        game.Clock.UtcNow = Now();
        game.Balance = PacksOfBuildingsOnly();
        Say("cache", game.CacheFolder);
        var random = new Random(seed);

        // Keeps the game's clock on the sped-up wall clock; the harness's own waits may run it ahead, and then it waits.
        void KeepUp()
        {
            var behind = Now() - game.Clock.UtcNow;
            if (behind > TimeSpan.Zero)
            {
                game.Skip(behind < LongestFrame ? behind : LongestFrame);
            }
            else
            {
                Thread.Sleep(-behind / speed);
                game.Skip(TimeSpan.Zero);
            }
        }

        void KeepUpUntil(Func<bool> condition)
        {
            var limit = Stopwatch.StartNew();
            while (!condition())
            {
                if (limit.Elapsed > SettleLimit)
                {
                    Say("stuck", "the game did not get there in time");
                    Environment.Exit(1);
                }

                KeepUp();
            }
        }

        game.Launch();
        KeepUpUntil(() => !Loader.IsLoading && Scenes.Loaded is [var only] && only.Name == SceneNames.Welcome);
        game.Click("WelcomeView/Play");
        KeepUpUntil(() => !Loader.IsLoading && Scenes.Loaded is [var only] && only.Name == SceneNames.Game);
        game.WaitForWorld();
        Say("started", Figures(game));

        // The daily deals need a few levels. The first start climbs there and saves, so that the kills that follow find it done.
        var deals = game.Game.DailyDealsManager;
        var dealDays = new DealDays(data);
        void MarkDealDay()
        {
            if (deals.SpecialDeal is { } deal)
            {
                dealDays.Begin(deal.DayIndex, ReadLedger(data).Count);
            }
        }

        // Before any purchase of this start: what the ledger holds now was sold on an earlier day, unless an earlier start saw this day begin.
        MarkDealDay();
        deals.DailyDealsRefreshedEvent += MarkDealDay;
        var climbed = !deals.IsUnlocked;
        if (climbed)
        {
            game.ReachLevel(deals.UnlockLevel);
        }

        // The store reports again what it sold and never had confirmed; the game grants it, saves and confirms.
        var popups = new PopupCloser(game, random, speed);
        var iapStore = game.Model.Dozurod.GameServer.IAPStore;
        var quiet = Stopwatch.StartNew();
        KeepUpUntil(() =>
        {
            popups.Tend();
            if (!iapStore.IsLoaded || iapStore.UnconsumedPurchases.Count > 0 || store.UnconfirmedCount > 0 || game.Game.PopupManager.IsShowingOrWillShowPopup)
            {
                quiet.Restart();
            }

            return quiet.Elapsed * speed > TimeSpan.FromSeconds(5);
        });
        if (climbed)
        {
            game.Model.StorageController.Save();
        }

        MarkDealDay();
        var ledger = ReadLedger(data);
        var (sold, soldGold) = (ledger.Count, ledger.Sum(identifier => iapStore.FindProduct(identifier)?.Currencies.GetValue(CurrencyType.Gold) ?? 0));
        var dealSold = deals.SpecialDeal is { IAPWatcher.IAP.Identifier: var dealProduct } todays
            ? ledger.Skip(dealDays.From(todays.DayIndex)).Count(identifier => identifier == dealProduct)
            : 0;
        var dealBought = deals.SpecialDeal?.CurrentState == DailyDeal.State.Purchased ? 1 : 0;
        Say("settled", $"{Figures(game)} {sold} {soldGold} {dealSold} {dealBought} {LevelRewardGold(game)}");

        var handler = Scenes.Find<PurchaseHandler>() ?? throw new InvalidOperationException("The game scene has no purchase handler.");
        var playedFrom = game.Clock.UtcNow;
        long earned = 0;
        var buying = false;
        var nextPurchase = Stopwatch.StartNew();
        var purchaseWait = RandomWait(random, 0.5, 3);
        var report = Stopwatch.StartNew();
        while (true)
        {
            KeepUp();
            var seconds = (long)(game.Clock.UtcNow - playedFrom).TotalSeconds;
            if (seconds > earned)
            {
                game.State.EarnCurrencies(Currency.CashCurrency(seconds - earned), CurrenciesEarnedReason.CheatMenu);
                earned = seconds;
            }

            popups.Tend();
            if (!buying && nextPurchase.Elapsed > purchaseWait && !game.Game.PopupManager.IsShowingOrWillShowPopup && store.UnconfirmedCount == 0)
            {
                var bundles = game.Game.ShopManager.GoldBundles.Where(bundle => bundle.IsValid).ToList();
                if (deals.SpecialDeal is { IsValid: true, CurrentState: DailyDeal.State.Available } deal && random.NextDouble() < 0.25)
                {
                    buying = true;
                    var product = deal.IAPWatcher.IAP!;
                    Say("buying", product.Identifier);

                    // As the deal's own view does it: the purchase's callback marks the deal as bought.
                    handler.InitiatePurchase(
                        product,
                        collected: _ =>
                        {
                            deal.Purchase();
                            buying = false;
                            Say("bought", "deal");
                        },
                        failed: () => buying = false);
                }
                else if (bundles.Count > 0)
                {
                    buying = true;
                    var product = bundles[random.Next(bundles.Count)].ActiveProduct;
                    Say("buying", product!.Identifier);
                    handler.InitiatePurchase(
                        product,
                        collected: _ =>
                        {
                            buying = false;
                            Say("bought", "gold");
                        },
                        failed: () => buying = false);
                }

                nextPurchase.Restart();
                purchaseWait = RandomWait(random, 0.5, 3);
            }

            if (report.Elapsed > ReportEvery)
            {
                report.Restart();
                Say("progress", Figures(game));
            }
        }
    }

    /// <summary>Coins, gold and the purchases the game has granted, as the parent reads them.</summary>
    private static string Figures(GameHarness game) => string.Create(
        CultureInfo.InvariantCulture,
        $"{game.State.GetBalance(CurrencyType.Cash)} {game.State.GetBalance(CurrencyType.Gold)} {game.Game.GameStats.NumberOfIAPsConsumed.Value}");

    /// <summary>
    /// The gold of the level rewards paid so far: the climb to the deals, and the experience of the buildings the deal brings, pay
    /// each level's reward when its presentation closes, at times of their own, which may be after a start or two.
    /// </summary>
    private static long LevelRewardGold(GameHarness game) =>
        Enumerable.Range(2, Math.Max(0, game.Game.LevelUpRewards.LastRewardedLevel - 1))
            .Sum(level => game.State.GetLevelProperties(level).Reward.GetValue(CurrencyType.Gold));

    /// <summary>The products of the purchases that the store has on its books, in the order in which it sold them.</summary>
    private static List<string> ReadLedger(string data)
    {
        var path = Path.Combine(data, LedgerFile);
        if (!File.Exists(path))
        {
            return [];
        }

        using var ledger = JsonDocument.Parse(File.ReadAllBytes(path));
        return [.. ledger.RootElement.EnumerateArray().Select(entry => entry.GetProperty("Transaction").GetProperty("ProductIdentifier").GetString()!)];
    }

    /// <summary>
    /// The packs of the special daily deal are drawn at random. Here they hold buildings only, so that coins still count the seconds
    /// of play and gold only what the store sold and the levels paid: every currency entry of a pack is given no value, which leaves it out of the draw.
    /// </summary>
    private static string PacksOfBuildingsOnly() => string.Join('\n', PropertiesFileParser.LoadFromAsset().Split('\n')
        .Select(line => line.Split('=', 2) is [var key, var value] && value.Trim() == "specialDailyDealCurrency" && key.Trim().EndsWith(".type", StringComparison.Ordinal)
            ? $"{key.Trim()[..^".type".Length]}.value = 0"
            : null)
        .OfType<string>());

    private static TimeSpan RandomWait(Random random, double fromSeconds, double toSeconds) =>
        TimeSpan.FromSeconds(fromSeconds + (random.NextDouble() * (toSeconds - fromSeconds)));

    private static void Say(string what, string detail) => Console.Out.WriteLine($"{what} {detail}");

    /// <summary>
    /// Where each day of the special deal begins in the store's ledger, which keeps no dates: the deal is offered once a day, so only
    /// the sales from its day's beginning on are today's. Kept beside the save, as the first start of the day that saw it left it.
    /// </summary>
    private sealed class DealDays(string data)
    {
        private const string FileName = "deal-days.json";

        private readonly Dictionary<int, int> _from = File.Exists(Path.Combine(data, FileName))
            ? JsonSerializer.Deserialize<Dictionary<int, int>>(File.ReadAllBytes(Path.Combine(data, FileName))) ?? []
            : [];

        /// <summary>The position in the ledger of the first sale that may be of this day's deal.</summary>
        public int From(int day) => _from.GetValueOrDefault(day);

        /// <summary>Notes that the day has begun by now, unless it began earlier; written before the game can sell anything on it.</summary>
        public void Begin(int day, int ledgerCount)
        {
            if (!_from.TryAdd(day, ledgerCount))
            {
                return;
            }

            // Written aside and moved into place, so that a kill in the middle leaves the last whole record.
            var path = Path.Combine(data, FileName);
            File.WriteAllBytes(path + ".new", JsonSerializer.SerializeToUtf8Bytes(_from));
            File.Move(path + ".new", path, overwrite: true);
        }
    }

    /// <summary>Closes each popup a moment after it opened, as a player tapping on would; a bought reward is collected as it closes.</summary>
    private sealed class PopupCloser(GameHarness game, Random random, double speed)
    {
        private readonly Stopwatch _shown = new();
        private TimeSpan _wait;

        public void Tend()
        {
            var popups = game.Game.PopupManager;
            var closable = popups.OpenedPopupRequests.Where(request => request is not GenericPopupRequest { AnalyticsScreenName: ScreenView.PurchaseLoading }).ToList();
            if (closable.Count == 0)
            {
                _shown.Reset();
                return;
            }

            if (!_shown.IsRunning)
            {
                _shown.Start();
                _wait = RandomWait(random, 0, 1.5) / Math.Max(1, speed / 10);
            }

            if (_shown.Elapsed > _wait)
            {
                closable.ForEach(request => popups.ClosePopup(request));
                _shown.Reset();
            }
        }
    }
}
