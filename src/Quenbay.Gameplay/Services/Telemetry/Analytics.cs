/*
 * Gives game code one typed method per analytics event, which fixes the event's name and parameter
 * keys. They lead to LogEvent, which passes the event to Firebase, to the Quessa package or to
 * both, depending on two flags. Firebase gets converted parameters, with long text cut, while the
 * package gets the values as they are. Device facts and ids take a second path as well, as user
 * properties of the package. The class holds no changing state, so its methods need no order among
 * themselves.
 */
using System.Globalization;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.Services.Telemetry.Sheet;
using Quenbay.Gameplay.World.Islands;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Gameplay.Services.Telemetry;

/// <summary>The game's analytics events, each sent to the mobile service, to our own package or to both.</summary>
[AnalyticsEventSheet]
public static class Analytics
{
    /// <summary>
    /// Counted in UTF-16 characters and applied by Shorten to text bound for Firebase; the package
    /// receives the full text.
    /// </summary>
    public const int MaxParameterValueLength = 100;

    /// <summary>
    /// Both targets are on unless a caller turns one off, and each is handled independently of the
    /// other. Null parameters become an empty dictionary, so an event such as building_placed needs
    /// no argument.
    /// </summary>
    public static void LogEvent(string eventName, Parameters? parameters = null, bool sendToFirebase = true, bool sendToQuessa = true)
    {
        parameters ??= [];
        // While Firebase is unavailable its copy of the event is skipped, not kept for later; the
        // package branch below still runs.
        if (sendToFirebase && FirebaseManager.IsAvailable)
        {
            FirebaseManager.Analytics.LogEvent(eventName, [.. parameters.Select(entry => CreateParameter(entry.Key, entry.Value))]);
        }

        if (sendToQuessa)
        {
            // Hands over the dictionary itself with its raw values, so enums and decimals arrive
            // here unconverted.
            QuessaAnalytics.LogEvent(eventName, parameters);
        }
    }

    /// <summary>Spending is too frequent to be worth an event.</summary>
    public static void SpendVirtualCurrency(string currencyName, CurrenciesSpentReason spentReason, long amount)
    {
    }

    /// <summary>Earning is too frequent to be worth an event.</summary>
    public static void EarnVirtualCurrency(string currencyName, CurrenciesEarnedReason earnedReason, long amount, long currentTotal)
    {
    }

    public static void LevelUp(int level) => LogEvent("level_up", new() { ["level"] = level });

    public static void LevelStats(int level, int population, int happiness, int jobs, long minutesPlayed) => LogEvent("level_stats", new()
    {
        ["level"] = level,
        ["population"] = population,
        ["happiness"] = happiness,
        ["jobs"] = jobs,
        ["minutes_played"] = minutesPlayed,
    });

    public static void TutorialStarted(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        LogEvent("tutorial_begin", TutorialParameters(type, sequenceType, tutorialNumber));

    public static void TutorialRestarted(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        LogEvent("tutorial_restart", TutorialParameters(type, sequenceType, tutorialNumber));

    /// <summary>
    /// Copies the three shared tutorial entries into a new dictionary and adds the step, which
    /// makes four parameters.
    /// </summary>
    public static void TutorialStepReached(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber, int tutorialStep) =>
        LogEvent("tutorial_step_reached", new(TutorialParameters(type, sequenceType, tutorialNumber)) { ["step"] = tutorialStep });

    public static void TutorialFinished(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        LogEvent("tutorial_complete", TutorialParameters(type, sequenceType, tutorialNumber));

    public static void TutorialStopped(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        LogEvent("tutorial_stopped", TutorialParameters(type, sequenceType, tutorialNumber));

    public static void TutorialQuit(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        LogEvent("tutorial_quit", TutorialParameters(type, sequenceType, tutorialNumber));

    /// <summary>
    /// Name and target form one id, so each target of a quest counts as its own achievement:
    /// "collect" with 500 gives "collect_500". The invariant culture keeps the id the same on every
    /// device language.
    /// </summary>
    public static void QuestCompleted(string questName, long target) =>
        LogEvent("unlock_achievement", new() { ["achievement_id"] = string.Create(CultureInfo.InvariantCulture, $"{questName}_{target}") });

    public static void StoryChapterStarted(string identifier) => LogEvent("story_chapter_started", new() { ["story_chapter"] = identifier });

    public static void StoryChapterCompleted(string identifier) =>
        LogEvent("story_chapter_completed", new() { ["story_chapter"] = identifier });

    public static void StoryChapterTaskStarted(string identifier) =>
        LogEvent("story_chapter_task_started", new() { ["story_chapter_task"] = identifier });

    public static void StoryChapterTaskCompleted(string identifier) =>
        LogEvent("story_chapter_task_completed", new() { ["story_chapter_task"] = identifier });

    public static void StoryChapterTaskQuestStarted(string identifier) =>
        LogEvent("story_chapter_task_quest_started", new() { ["story_chapter_task_quest"] = identifier });

    public static void StoryChapterTaskQuestCompleted(string identifier) =>
        LogEvent("story_chapter_task_quest_completed", new() { ["story_chapter_task_quest"] = identifier });

    /// <summary>
    /// The three special deal events share one set of parameters. Without a product, iap and
    /// iapFullPrice stay in the dictionary as null entries rather than being left out.
    /// </summary>
    public static void SpecialDealStarted(string identifier, string? iap, string? iapFullPrice) =>
        LogEvent("special_deal_started", SpecialDealParameters(identifier, iap, iapFullPrice));

    public static void SpecialDealExpired(string identifier, string? iap, string? iapFullPrice) =>
        LogEvent("special_deal_expired", SpecialDealParameters(identifier, iap, iapFullPrice));

    public static void SpecialDealPurchased(string identifier, string? iap, string? iapFullPrice) =>
        LogEvent("special_deal_purchased", SpecialDealParameters(identifier, iap, iapFullPrice));

    /// <summary>
    /// The enum is passed as it is, so CreateParameter sends it to Firebase as text, while the day
    /// goes as a number.
    /// </summary>
    public static void DailyDealPurchased(DailyDealType dailyDealType, int day) =>
        LogEvent("daily_deal_purchased", new() { ["type"] = dailyDealType, ["day"] = day });

    public static void Engagement(long milliseconds) => LogEvent("qv_engagement", new() { ["value"] = milliseconds });

    public static void DeviceUUID(string id) => LogDeviceId("device_uuid", id);

    public static void UUID(string id) => LogDeviceId("uuid", id);

    public static void AdvertisersID(string id) => LogDeviceId("advertisers_id", id);

    public static void VendorID(string id) => LogDeviceId("vendor_id", id);

    public static void DeviceInfo(DeviceInfo deviceInfo)
    {
        // Filled once and used twice, so the Firebase event and the package's user properties
        // carry the same keys and values. A screen of 1920 by 1080 is sent as the text
        // "1920x1080".
        var parameters = new Parameters
        {
            ["device_model"] = deviceInfo.DeviceModel,
            ["device_type"] = deviceInfo.DeviceType,
            ["graphics_device_id"] = deviceInfo.GraphicsDeviceID,
            ["graphics_device_name"] = deviceInfo.GraphicsDeviceName,
            ["graphics_memory_size"] = deviceInfo.GraphicsMemorySize,
            ["processor_type"] = deviceInfo.ProcessorType,
            ["system_memory_size"] = deviceInfo.SystemMemorySize,
            ["resolution"] = $"{deviceInfo.ScreenWidth}x{deviceInfo.ScreenHeight}",
        };
        // The package is left out here because the loop below gives it the same facts as user
        // properties, one per entry.
        LogEvent("device_info", parameters, sendToQuessa: false);
        foreach (var (key, value) in parameters)
        {
            QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.Device, key, value);
        }
    }

    /// <summary>
    /// Trim removes white space around the referrer, which must not be null.
    /// </summary>
    public static void SendAndroidInstallReferrerEvent(string referrer) =>
        LogEvent("android_set_install_referrer", new() { ["value"] = referrer.Trim() });

    /// <summary>
    /// Goes to the package alone, like the other event and wonder methods that set sendToFirebase
    /// to false.
    /// </summary>
    public static void EventStarted(string eventIdentifier, EventType eventType) =>
        LogEvent("event_started", EventParameters(eventIdentifier, eventType), sendToFirebase: false);

    public static void EventCompleted(string eventIdentifier, EventType eventType) =>
        LogEvent("event_completed", EventParameters(eventIdentifier, eventType), sendToFirebase: false);

    /// <summary>
    /// Extends a copy of the two shared event entries with the milestone and the last chance flag,
    /// giving four parameters.
    /// </summary>
    public static void EventMilestoneCompleted(string eventIdentifier, EventType eventType, string milestone, bool lastChance) => LogEvent(
        "event_milestone_completed",
        new(EventParameters(eventIdentifier, eventType)) { ["milestone"] = milestone, ["last_chance"] = lastChance },
        sendToFirebase: false);

    public static void WonderUnlockStarted(bool isWondersEventActive) =>
        LogEvent("wonder_unlock_started", new() { ["event_active"] = isWondersEventActive }, sendToFirebase: false);

    public static void WonderUnlocked(bool isWondersEventActive) =>
        LogEvent("wonder_unlocked", new() { ["event_active"] = isWondersEventActive }, sendToFirebase: false);

    public static void IslandUnlocked(IslandId islandId, int totalIslandsUnlocked, int totalIslands) =>
        LogEvent(
            "island_unlocked", new() { ["total_unlocked"] = totalIslandsUnlocked, ["island"] = islandId, ["total_islands"] = totalIslands });

    public static void ExpansionBought(IslandId islandId, int totalIslandExpansionsUnlocked, int totalIslandExpansions) =>
        LogEvent("expansion_unlocked", new()
        {
            ["total_unlocked"] = totalIslandExpansionsUnlocked,
            ["island"] = islandId,
            ["total_island_expansions"] = totalIslandExpansions,
        });

    public static void BuildingCardPackBought(string baseKey, CardPackContentType cardPackContentType) =>
        LogEvent("building_card_pack_bought", new() { ["base_key"] = baseKey, ["type"] = cardPackContentType });

    public static void NewBuildingPlaced() => LogEvent("building_placed");

    public static void BuildingUpgradeStarted() => LogEvent("building_upgrade_started");

    /// <summary>
    /// Logs two events for each call and does not check for repeats, so the caller must call it
    /// once per confirmed payment.
    /// </summary>
    public static void IAPPaymentConfirmed(IReportedProduct product, string? transactionId, string? receipt)
    {
        // Only the product's identifier goes to both targets.
        LogEvent("iap_payment_confirmed", new() { ["iap_identifier"] = product.Identifier });
        // Calls the package directly, past LogEvent, so the transaction id, the prices and the
        // receipt do not reach Firebase. A null transaction id or receipt stays as a null entry.
        QuessaAnalytics.LogEvent("in_app_purchase", new Parameters
        {
            ["iap_identifier"] = product.Identifier,
            ["iap_transaction_id"] = transactionId,
            ["iap_dollar_price"] = product.DollarPrice,
            ["iap_price"] = product.Price,
            ["iap_euro_price"] = product.EuroPrice,
            ["iap_currency_code"] = product.CurrencyCode,
            ["iap_title"] = product.Title,
            ["iap_description"] = product.Description,
            ["iap_receipt"] = receipt,
        });
    }

    /// <summary>
    /// The sequence type is cast to int and so reaches Firebase as a number, while the tutorial
    /// type stays an enum and is sent there as text. Each call builds a new dictionary.
    /// </summary>
    private static Parameters TutorialParameters(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber) =>
        new() { ["type"] = type, ["sequence_number"] = (int)sequenceType, ["tutorial_number"] = tutorialNumber };

    private static Parameters SpecialDealParameters(string identifier, string? iap, string? iapFullPrice) =>
        new() { ["id"] = identifier, ["iap"] = iap, ["iap_full_price"] = iapFullPrice };

    private static Parameters EventParameters(string eventIdentifier, EventType eventType) =>
        new() { ["event_id"] = eventIdentifier, ["event_type"] = eventType };

    /// <summary>
    /// Sends the id to Firebase as an event and to the package as a device property under the same
    /// name, so renaming it changes both.
    /// </summary>
    private static void LogDeviceId(string name, string id)
    {
        LogEvent(name, new() { ["id"] = id }, sendToQuessa: false);
        QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.Device, name, id);
    }

    /// <summary>
    /// Firebase values end up as a long, a double or text. An int 7 becomes the long 7 and a
    /// decimal 4.99 the double 4.99. Everything else, including bool, null and enums, becomes text,
    /// because a boxed enum does not match the int pattern.
    /// </summary>
    private static AnalyticsParameter CreateParameter(string key, object? value) => value switch
    {
        int or long => new AnalyticsParameter(key, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float or double or decimal => new AnalyticsParameter(key, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => new AnalyticsParameter(key, Shorten(UserProperties.ToStringValue(value))),
    };

    /// <summary>
    /// Text of 100 characters passes unchanged; 101 characters are cut to the first 100, with a
    /// warning that logs the whole text.
    /// </summary>
    private static string Shorten(string text)
    {
        if (text.Length <= MaxParameterValueLength)
        {
            return text;
        }

        Log.Warning($"Firebase event value is too long!\nLength: {text.Length} > {MaxParameterValueLength}\nValue: {text}");
        return text[..MaxParameterValueLength];
    }
}
