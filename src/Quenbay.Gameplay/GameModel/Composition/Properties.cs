/*
 * Turns the balance file, with the servers' overrides on top, into typed configuration records.
 * The constructors parse or receive a root and build the records one after another, passing
 * earlier records to later ones. Build is the tolerant way in: when the records cannot be built
 * with the overrides, it searches by halving for those that break them, logs each one and returns
 * a result without them. The records are set during construction and not replaced afterwards, so a
 * change of configuration means a new Properties object.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.Features.Ads.Rating;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Walkers;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Gifts;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Starting;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.Services.Notifications.ComeBack;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>Every configuration record of one game, built from the balance file and the servers' overrides.</summary>
public sealed class Properties
{
    /// <summary>
    /// Parses and builds in one go, without the search that Build performs: an override that breaks
    /// a record makes this constructor throw.
    /// </summary>
    public Properties(IEnumerable<IPropertyOverrideProvider>? propertyOverrideProviders = null)
        : this(PropertiesFileParser.LoadProperties(propertyOverrideProviders, out var source)) => PropertiesSource = source;

    /// <summary>
    /// Used by Build and its retries, which parse the root themselves and only need the source
    /// recorded with the result.
    /// </summary>
    private Properties(IPropertyDictionaryRoot root, string source)
        : this(root) => PropertiesSource = source;

    /// <summary>The order matters: a record may be given those above it.</summary>
    internal Properties(IPropertyDictionaryRoot root)
    {
        // Each record is read from the same root; what varies is which finished records it gets as
        // well. An unset property would be passed as null, so a record may move up only as far as
        // the last one it takes.
        FeatureFlagProperties = new(root);

        MultiplierProperties = new(root);

        DyePropertiesList = new(root);

        // The multipliers must exist first; the buildings below take both them and these buckets.
        GoldCostBucketsProperties = new(root, MultiplierProperties);

        // The record most others wait for: quests, chests, walkers, notifications, story chapters,
        // special deals, card packs and daily deals are all built with it.
        BuildingPropertiesList = new(root, MultiplierProperties, DyePropertiesList, GoldCostBucketsProperties);

        CurrencyConversionsProperties = new(root);

        ReturningRewardsProperties = new(root);

        GameStateProperties = new(root, MultiplierProperties);

        QuestsManagerProperties = new(root, BuildingPropertiesList);

        TreasureChestManagerProperties = new(root, BuildingPropertiesList);

        NormalWalkerBalloonSpawnerProperties = new(root);

        // Three kinds of balloon end up in one list. Only the dye balloons need another record,
        // the dye list, which was built above.
        AllWalkerBalloonProperties =
        [
            .. WalkerBalloonProperties.CreateAll(root),
            .. CurrencyWalkerBalloonProperties.CreateAll(root),
            .. DyeWalkerBalloonProperties.CreateAll(root, DyePropertiesList),
        ];

        AllWalkerBalloonGroupProperties = WalkerBalloonGroupProperties.CreateAll(root);

        AllWalkerProperties = WalkerProperties.CreateAll(root, BuildingPropertiesList);

        AdMobManagerProperties = new(root);

        ExpansionRequirementProperties = new(root);

        InterstitialAdsProperties = new(root);

        NewsletterProperties = new(root);

        // The three records have one type and are built from one root, so the name passed in is
        // what sets them apart.
        VideoAds1Properties = new(root, "videoAds1");

        VideoAds2Properties = new(root, "videoAds2");

        VideoAds3Properties = new(root, "videoAds3");

        RewardedInterstitialProperties = new(root);

        // Of the same type as the three video ad records, again told apart by its name.
        AppOpenAdsProperties = new(root, "appOpenAds");

        StartingCurrenciesProperties = new(root);

        PerformanceMonitorProperties = new(root);

        IapFramesProperties = new(root);

        CrossPromoProperties = new(root);

        FacebookProperties = new(root);

        RatingRequesterProperties = new(root);

        TreasureChestContentProperties = new(root, BuildingPropertiesList);

        HUDVideoButtonProperties = new(root);

        DailyFirstAppOpenTrackerProperties = new(root);

        PhotoModeProperties = new(root);

        ComeBackNotificationProperties = new(root, BuildingPropertiesList);

        SplashScreenTriggerProperties = new(root);

        NativeSharingButtonProperties = new(root);

        SessionRestarterProperties = new(root);

        StartingCranesAbTestProperties = new(root);

        CraneManagerProperties = new(root);

        WelcomeSceneSocialButtonsProperties = new(root);

        AllEventsProperties = new(root);

        StoryChaptersProperties = new(root, BuildingPropertiesList);

        CitySituationsProperties = new(root);

        StarterPackProperties = new(root);

        PresentsEventProperties = new(root);

        WondersEventProperties = new(root);

        // Takes the presents event record, which keeps it below that line although the other
        // events are not involved.
        WheelOfFortunePropertiesList = new(root, PresentsEventProperties);

        CustomizationWalkerBalloonProperties = new(root);

        TutorialProperties = new(root);

        ChapterPropertiesList = ChapterProperties.CreateAll(root);

        SpecialDealsManagerProperties = new(root, BuildingPropertiesList);

        // Needs the chapters as well as the buildings, so it cannot move above the chapter list.
        BuildingCardPackManagerProperties = new(root, BuildingPropertiesList, ChapterPropertiesList);

        AllBuildingCardCollectionEpisodeProperties = BuildingCardCollectionEpisodeProperties.CreateAll(root);

        MergingProperties = new(root);

        IslandPropertiesList = new(root);

        // Cash and gold share one record type; the factory method chosen decides which of the two
        // is read.
        CashIapsProperties = CurrencyIapsProperties.CreateCashIaps(root);

        GoldIapsProperties = CurrencyIapsProperties.CreateGoldIaps(root);

        DailyDealsManagerProperties = new(root, BuildingPropertiesList);
    }

    /// <summary>
    /// The configuration with the servers' overrides laid over the balance file. An override that parses but leaves a record
    /// that cannot be built is the server's fault, as one that does not parse is: it is left out with a warning, and the game
    /// is built with the others. Only a balance file that cannot be built without any override fails.
    /// </summary>
    public static Properties Build(IEnumerable<IPropertyOverrideProvider> propertyOverrideProviders)
    {
        // The file is read and split once. The retries parse the same lines again, so each attempt
        // starts from identical text.
        var lines = PropertiesFileParser.LoadFromAsset().Split('\n');
        var root = PropertiesFileParser.Parse(lines, propertyOverrideProviders);
        try
        {
            return new Properties(root, PropertiesFileParser.ResourcesSource);
        }
        catch (Exception failure)
        {
            // Copies the overrides that the root accepted into an array, which can be cut into
            // segments without copying. An override that was already dropped while parsing is not
            // tried again.
            return BuildWithoutBreakingOverrides(lines, [.. root.Overrides], failure);
        }
    }

    /// <summary>
    /// Builds the bare file again with the overrides that the balance took, in their order. A run of them that builds is kept
    /// whole; one that does not is halved until each override that breaks the balance is found and left out.
    /// </summary>
    private static Properties BuildWithoutBreakingOverrides(string[] lines, PropertyOverride[] overrides, Exception failure)
    {
        const string Source = PropertiesFileParser.ResourcesSource;
        // Built with no override and outside any try block, so a fault in the balance file itself
        // leaves Build as an exception. It is also the result that remains if every override turns
        // out to break the balance.
        var properties = new Properties(PropertiesFileParser.Parse(lines), Source);
        // Holds the overrides that the current result was built with; the two change together.
        var kept = new List<PropertyOverride>();
        // Build has just shown that the full set fails, so the search starts by splitting it and
        // not by trying it again.
        LeaveOutBreaking(overrides, failure);
        return properties;

        // Tries the candidates on top of those already kept. Success keeps the whole run with a
        // single build; failure passes the run back to be split.
        void Keep(ArraySegment<PropertyOverride> candidates)
        {
            // Each attempt gets a fresh root, because the overrides of a failed attempt would
            // otherwise still be laid over it.
            var root = PropertiesFileParser.Parse(lines);
            // Kept ones first, then the candidates. As the halves are tried from left to right,
            // this reproduces the original order, and with it the precedence between overrides.
            foreach (var propertyOverride in kept.Concat(candidates))
            {
                root.AddPropertyOverride(propertyOverride);
            }

            try
            {
                // If the constructor throws, neither this assignment nor the next line happens, so
                // the last good result and its list stay as they were.
                properties = new Properties(root, Source);
                kept.AddRange(candidates);
            }
            catch (Exception exception)
            {
                LeaveOutBreaking(candidates, exception);
            }
        }

        // The overrides given break the balance when they are laid over those kept so far.
        void LeaveOutBreaking(ArraySegment<PropertyOverride> breaking, Exception exception)
        {
            // A run of one cannot be split further, so this override is left out and the message
            // of its own failed build is logged.
            if (breaking is [var only])
            {
                Log.Warning(
                    $"Property override from '{only.Context}' will be ignored. The balance cannot be built with it: '{only}' ({exception.Message})");
            }
            else if (breaking.Count > 1)
            {
                // For A, B, C, D where C breaks the balance: A and B build and are kept, C and D
                // fail together, C fails alone and is logged, D builds on A and B. The result has
                // A, B and D. The halves are strictly shorter than the run, so the recursion ends;
                // a run of three splits into one and two.
                Keep(breaking[..(breaking.Count / 2)]);
                // Tried over whatever survived from the first half. If two overrides are fine
                // apart but break the balance together, the earlier one stays and this later one
                // is dropped.
                Keep(breaking[(breaking.Count / 2)..]);
            }
        }
    }

    /// <summary>
    /// Set by the constructors that know where the text came from; the one that takes only a root
    /// leaves it empty.
    /// </summary>
    public string PropertiesSource { get; } = "";

    public FeatureFlagProperties FeatureFlagProperties { get; }

    public MultiplierProperties MultiplierProperties { get; }

    public DyePropertiesList DyePropertiesList { get; }

    public GoldCostBucketsProperties GoldCostBucketsProperties { get; }

    public BuildingPropertiesList BuildingPropertiesList { get; }

    public CurrencyConversionsProperties CurrencyConversionsProperties { get; }

    public ReturningRewardsProperties ReturningRewardsProperties { get; }

    public GameStateProperties GameStateProperties { get; }

    public QuestsManagerProperties QuestsManagerProperties { get; }

    public TreasureChestManagerProperties TreasureChestManagerProperties { get; }

    public NormalWalkerBalloonSpawnerProperties NormalWalkerBalloonSpawnerProperties { get; }

    /// <summary>The plain records first, then those of currencies, then those of paint: of several of one kind, the last sets its cooldowns.</summary>
    public IReadOnlyList<WalkerBalloonProperties> AllWalkerBalloonProperties { get; }

    public IReadOnlyList<WalkerBalloonGroupProperties> AllWalkerBalloonGroupProperties { get; }

    public IReadOnlyList<WalkerProperties> AllWalkerProperties { get; }

    public AdMobManagerProperties AdMobManagerProperties { get; }

    public ExpansionRequirementProperties ExpansionRequirementProperties { get; }

    public InterstitialAdsProperties InterstitialAdsProperties { get; }

    public NewsletterProperties NewsletterProperties { get; }

    /// <summary>
    /// Shares its type with the next two and with the app open ads, so the compiler would not
    /// notice if one were passed in place of another.
    /// </summary>
    public VideoAdsProperties VideoAds1Properties { get; }

    public VideoAdsProperties VideoAds2Properties { get; }

    public VideoAdsProperties VideoAds3Properties { get; }

    /// <summary>
    /// Has its own type, unlike the video ad records around it, and is built without a name.
    /// </summary>
    public RewardedInterstitialAdsProperties RewardedInterstitialProperties { get; }

    public VideoAdsProperties AppOpenAdsProperties { get; }

    public StartingCurrenciesProperties StartingCurrenciesProperties { get; }

    public PerformanceMonitorProperties PerformanceMonitorProperties { get; }

    public IapFramesProperties IapFramesProperties { get; }

    public CrossPromoProperties CrossPromoProperties { get; }

    public FacebookProperties FacebookProperties { get; }

    public RatingRequesterProperties RatingRequesterProperties { get; }

    public TreasureChestContentProperties TreasureChestContentProperties { get; }

    public HUDVideoButtonProperties HUDVideoButtonProperties { get; }

    public DailyFirstAppOpenTrackerProperties DailyFirstAppOpenTrackerProperties { get; }

    public PhotoModeProperties PhotoModeProperties { get; }

    public ComeBackNotificationProperties ComeBackNotificationProperties { get; }

    public SplashScreenTriggerProperties SplashScreenTriggerProperties { get; }

    public NativeSharingButtonProperties NativeSharingButtonProperties { get; }

    public SessionRestarterProperties SessionRestarterProperties { get; }

    public StartingCranesAbTestProperties StartingCranesAbTestProperties { get; }

    public CraneManagerProperties CraneManagerProperties { get; }

    public WelcomeSceneSocialButtonsProperties WelcomeSceneSocialButtonsProperties { get; }

    public AllEventsProperties AllEventsProperties { get; }

    public StoryChaptersProperties StoryChaptersProperties { get; }

    public CitySituationsProperties CitySituationsProperties { get; }

    public StarterPackProperties StarterPackProperties { get; }

    public PresentsEventProperties PresentsEventProperties { get; }

    public WondersEventProperties WondersEventProperties { get; }

    public WheelOfFortunePropertiesList WheelOfFortunePropertiesList { get; }

    public CustomizationWalkerBalloonProperties CustomizationWalkerBalloonProperties { get; }

    public TutorialProperties TutorialProperties { get; }

    /// <summary>
    /// A plain list made by a factory method, unlike the building and dye lists, which are types of
    /// their own.
    /// </summary>
    public IReadOnlyList<ChapterProperties> ChapterPropertiesList { get; }

    public SpecialDealsManagerProperties SpecialDealsManagerProperties { get; }

    public BuildingCardPackManagerProperties BuildingCardPackManagerProperties { get; }

    public IReadOnlyList<BuildingCardCollectionEpisodeProperties> AllBuildingCardCollectionEpisodeProperties { get; }

    public MergingProperties MergingProperties { get; }

    public IslandPropertiesList IslandPropertiesList { get; }

    /// <summary>
    /// Has the same type as the gold record below. The shop manager takes both, cash first, so a
    /// swap there would compile.
    /// </summary>
    public CurrencyIapsProperties CashIapsProperties { get; }

    public CurrencyIapsProperties GoldIapsProperties { get; }

    public DailyDealsManagerProperties DailyDealsManagerProperties { get; }
}
