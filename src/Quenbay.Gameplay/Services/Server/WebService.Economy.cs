/*
 * Builds the sync request that reports the player's economy. GenerateRequestParameters supplies
 * the common fields, this part appends balances, spending and usage counts, and Pull receives the
 * finished form with the time limit. The field names are literals that the server receives, so
 * renaming a property here leaves them unchanged, while editing a literal changes the request.
 */
using System.Collections;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Services.Server;

public sealed partial class WebService
{
    /// <summary>
    /// Not an iterator itself: the form is filled when this is called, not when the returned
    /// routine first runs, so later changes to the game are not in it.
    /// </summary>
    public IEnumerator SyncWithServerExtended(Game game, int timeoutSeconds) =>
        Pull(GenerateExtendedRequestParameters(game.GameState, game.GameStats, game.IslandsManager), timeoutSeconds);

    /// <summary>The common fields followed by the state of the player's economy.</summary>
    public WebForm GenerateExtendedRequestParameters(GameState gameState, GameStats gameStats, IslandsManager islandsManager)
    {
        // These pick one currency out of a set, since balances and each spending counter share the
        // Currencies type.
        static long Cash(Currencies currencies) => currencies.GetValue(CurrencyType.Cash);
        static long Gold(Currencies currencies) => currencies.GetValue(CurrencyType.Gold);
        static long Tokens(Currencies currencies) => currencies.GetValue(CurrencyType.Token);

        var form = GenerateRequestParameters();
        form.Add("xp", gameState.Balance.GetValue(CurrencyType.XP));
        form.Add("level", gameState.Level);
        form.Add("cash", Cash(gameState.Balance));
        form.Add("gold", Gold(gameState.Balance));
        form.Add("tokens", Tokens(gameState.Balance));
        // The overall totals come from GameState, while the breakdown by purpose below comes from
        // counters in GameStats. Nothing here adds the parts up or checks them against the totals.
        form.Add("cashspent", Cash(gameState.CurrenciesSpent));
        form.Add("goldspent", Gold(gameState.CurrenciesSpent));
        form.Add("minutesplayed", gameState.TotalMinutesPlayed.Value);
        form.Add("sessions", gameStats.NumberOfTimesPlayed.Value);
        form.Add("gold_CashBuildings", Gold(gameStats.CurrenciesSpentCashBuildings));
        // The field name differs from its source: this is the gold spent in the popup that sells
        // more cash.
        form.Add("gold_CashExchange", Gold(gameStats.CurrenciesSpentMoreCashGoldPopup));
        form.Add("gold_CraneHire", Gold(gameStats.CurrenciesSpentCraneHire));
        form.Add("gold_Expansions", Gold(gameStats.CurrenciesSpentExpansions));
        form.Add("gold_GoldBuildings", Gold(gameStats.CurrenciesSpentGoldBuildings));
        // Sent beside the upgrade, build and demolish speedups that follow, each read from its own
        // counter.
        form.Add("gold_Speedups", Gold(gameStats.CurrenciesSpentSpeedups));
        form.Add("gold_SpeedupsUpgrade", Gold(gameStats.CurrenciesSpentUpgradeSpeedups));
        form.Add("gold_SpeedupsBuild", Gold(gameStats.CurrenciesSpentBuildSpeedups));
        form.Add("gold_SpeedupsDemolish", Gold(gameStats.CurrenciesSpentDemolishSpeedups));
        form.Add("gold_ImmediateBuild", Gold(gameStats.CurrenciesSpentInstantBuild));
        form.Add("gold_ImmediateUpgrades", Gold(gameStats.CurrenciesSpentInstantUpgrades));
        form.Add("expansions_BoughtWithGold", gameStats.NumberOfExpansionsPurchasedWithGold);
        form.Add("expansions_BoughtWithCash", gameStats.NumberOfExpansionsPurchasedWithCash);
        // A conversion is reported from both sides, as the cash paid and the gold received.
        form.Add("cashSpentCurrencyConversion", Cash(gameStats.CurrenciesSpentCurrencyConversions));
        form.Add("goldEarnedCurrencyConversion", Gold(gameStats.CurrenciesEarnedCurrencyConversions));
        form.Add("videos_watched", gameStats.NumberOfVideosWatched);
        form.Add("wooden_chests_opened", gameStats.NumberOfWoodenChestsOpened.Value);
        form.Add("silver_chests_opened", gameStats.NumberOfSilverChestsOpened.Value);
        form.Add("gold_chests_opened", gameStats.NumberOfGoldChestsOpened.Value);
        form.Add("platinum_chests_opened", gameStats.NumberOfPlatinumChestsOpened.Value);
        // The wheel can cost tokens or gold, so both are sent; of its winnings only the gold is.
        form.Add("tokens_spent_on_wheel_of_fortune", Tokens(gameStats.CurrenciesSpentWheelOfFortune));
        form.Add("gold_spent_on_wheel_of_fortune", Gold(gameStats.CurrenciesSpentWheelOfFortune));
        form.Add("gold_earned_from_wheel_of_fortune", Gold(gameStats.CurrenciesEarnedWheelOfFortune));
        // Comes from the device object of this service, not from the saved game.
        form.Add("number_of_low_memory_warnings", _device.NumberOfLowMemoryWarnings);
        // Uses the bool overload of WebForm.Add, unlike the numbers above, which go through the
        // long one.
        form.Add("weather_enabled", islandsManager.WeatherSystemPerformanceListener.IsFeatureActive);
        return form;
    }
}
