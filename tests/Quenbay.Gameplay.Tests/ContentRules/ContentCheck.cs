/*
 * Finds the content rules of this assembly by reflection and runs each against the shipped
 * content, which must give no faults. A second theory adds one broken line to the content and
 * checks that the named rule reports it, which shows that the rule can fail at all. Both go
 * through FindFaults, which creates the rule by its type name. A separate test loads the balance
 * and expects the host to have collected no errors or warnings.
 */
using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class ContentCheck : IDisposable
{
    /// <summary>
    /// Keyed by the simple type name, so a new rule is picked up without being registered. Two
    /// rules with the same name in different namespaces would make ToDictionary throw and fail the
    /// tests of this class.
    /// </summary>
    private static readonly Dictionary<string, Type> Rules = typeof(ContentCheck).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IContentRule)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);

    /// <summary>
    /// xUnit creates an instance of this class for each test case, so the host is set up before the
    /// test body runs and its messages come from that case alone.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Gives the theory one case per rule, so a failing rule is named in the test results.
    /// </summary>
    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_shipped_content_keeps(string rule)
    {
        var faults = FindFaults(rule, new ShippedContent());

        // The faults are joined into the failure message, so one run shows everything that the
        // rule found.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_shipped_balance_loads_without_a_complaint()
    {
        // The object itself is not needed: constructing it loads the balance, and the host
        // collects what is logged meanwhile.
        _ = new Properties();

        Assert.True(_host.Errors is [] && _host.Warnings is [], string.Join('\n', [.. _host.Errors, .. _host.Warnings]));
    }

    /// <summary>
    /// The arguments are the rule, the broken line and the beginnings of the faults expected. One
    /// line may need several: bonus.type = level must bring up both bonus.xpNeeded and
    /// bonus.reward.
    /// </summary>
    [Theory]
    [InlineData(nameof(KeyFilesRule), "level2.xpNeeded = 60", "level2.xpNeeded")]
    [InlineData(nameof(KeyFilesRule), "level2.xpNeeded 60", "level2.xpNeeded 60")]
    [InlineData(nameof(BalanceMetadataRule), "bonus.type = level", "bonus.xpNeeded", "bonus.reward")]
    [InlineData(nameof(BalanceMetadataRule), "featureFlags.vipEnabled = yes", "featureFlags.vipEnabled")]
    [InlineData(nameof(BalanceMetadataRule), "streak1.rewards = [Cash,5|Gold,1]", "streak1.rewards")]
    [InlineData(nameof(BalanceMetadataRule), "ongoing_profit.predefinedRewards = [XP,20]", "ongoing_profit.predefinedRewards")]
    [InlineData(nameof(BalanceMetadataRule), "allEvents.notificationMode = Sometimes", "allEvents.notificationMode")]
    [InlineData(nameof(BalanceMetadataRule), "iapFrames.currencyIapFrames.bestValueBannerIndex = first", "iapFrames.currencyIapFrames.bestValueBannerIndex")]
    [InlineData(nameof(BalanceValuesRule), "multipliers.xp = 2", "multipliers.xp")]
    [InlineData(nameof(BalanceValuesRule), "level2.reward = [Gould,5]", "level2.reward")]
    [InlineData(nameof(LevelTableRule), "level3.xpNeeded = 0", "level")]
    [InlineData(nameof(TutorialStartRule), "startingCranesAbTest.abValues = [1,3]", "startingCranesAbTest")]
    [InlineData(nameof(TutorialStartRule), "storyChapters.home.roofs.currencyRewards = [XP,1000000]", "storyChapters.home.roofs")]
    [InlineData(nameof(TutorialStartRule), "chapter2.chapterType = Chapter03", "chapter")]
    [InlineData(nameof(StoryRule), "storyChapters.home.roofs.minimumLevel = 2", "storyChapters.home.roofs")]
    [InlineData(nameof(StoryRule), "storyChapters.home.word.enabled = false", "storyChapters.home")]
    [InlineData(nameof(StoryRule), "storyChapters.home.roofs.homes.questType = Collect", "storyChapters.home.roofs")]
    [InlineData(nameof(EconomyRule), "cottage.people = [0]", "cottage")]
    [InlineData(nameof(EconomyRule), "apartments.people = [5,6,7,8,9,10,11,12,13,14]", "Residential of Vorr1")]
    [InlineData(nameof(StoreRule), "dailyDeals.day1.goldDealBuilding = family_house", "day1: the gold deal")]
    [InlineData(nameof(StoreRule), "dailyDeals.day2.cashDealBuilding = cinema", "day2: the cash deal")]
    [InlineData(nameof(QuestRule), "questGroup1.identifiers = [daily_firstProfit,daily_level,daily_expansion]", "quest group of daily_firstProfit")]
    public void A_broken_line_is_reported_with_its_key(string rule, string line, params string[] keys)
    {
        var faults = FindFaults(rule, new ShippedContent(line));

        // Every key must begin some fault, but faults beyond the listed keys are accepted.
        Assert.All(keys, key => Assert.Contains(faults, fault => fault.StartsWith(key)));
    }

    /// <summary>
    /// A rule needs a public constructor without parameters, or CreateInstance throws. Spreading
    /// into a list runs a lazy rule to its end, and Distinct drops repeated lines.
    /// </summary>
    private static List<string> FindFaults(string rule, ShippedContent content) =>
        [.. ((IContentRule)Activator.CreateInstance(Rules[rule])!).FindFaults(content).Distinct()];
}
