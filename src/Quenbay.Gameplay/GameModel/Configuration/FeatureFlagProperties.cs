/*
 * Copies the feature switches out of one balance group into read-only members when the record is
 * built. A caller passes either the root, from which the group is looked up by name, or the group
 * itself; both ways end in the same property initializers. Most switches are plain booleans, while
 * two are wrapped in tracked properties for code that works with that type. The attributes repeat
 * the keys as metadata and take no part in the reading done here.
 */
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The switches that turn features on or off without a new build.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class FeatureFlagProperties(IPropertyDictionary group)
{
    /// <summary>
    /// Serves both the class attribute and the lookup from the root, so the described group and the
    /// one that is read cannot drift apart.
    /// </summary>
    public const string PropertiesBaseKey = "featureFlags";

    /// <summary>
    /// Each key constant is used twice, in the attribute and in the initializer of its member.
    /// Changing the text changes which line of the balance file is read, whereas renaming the
    /// constant changes nothing in the file.
    /// </summary>
    private const string TemporaryCranesEnabledKey = "temporaryCranesEnabled";
    private const string HireTemporaryCraneEnabledKey = "hireTemporaryCraneEnabled";
    private const string VIPEnabledKey = "vipEnabled";
    private const string HudBarsCompactViewKey = "hudBarsCompactView";
    private const string HudBarsEnableTooltipsKey = "hudBarsEnableTooltips";
    /// <summary>
    /// The key text lacks the word Button that the member has, so it cannot be worked out from the
    /// member's name.
    /// </summary>
    private const string HUDVideoButtonEnabledKey = "hudVideoEnabled";
    private const string ComeBackRewardNotificationsEnabledKey = "comeBackRewardNotificationsEnabled";
    private const string NativeSharingButtonsEnabledKey = "nativeSharingButtonsEnabled";
    private const string SessionRestarterEnabledKey = "sessionRestarterEnabled";
    private const string FortuneSpinnerVideoSpinEnabledKey = "fortuneSpinnerVideoSpinEnabled";
    private const string FortuneSpinnerVideoCollectEnabledKey = "fortuneSpinnerVideoCollectEnabled";
    private const string ExpansionUnlockTimerEnabledKey = "expansionUnlockTimerEnabled";
    private const string CurrencyIAPSaleEventEnabledKey = "currencyIAPSaleEventEnabled";
    private const string UnlockWonderOccupyCraneKey = "unlockWonderOccupyCrane";
    private const string DailyRewardsEnabledKey = "dailyRewardsEnabled";
    private const string AllowQuitTutorialsKey = "allowQuitTutorials";
    private const string InstantBuildButtonEnabledKey = "instantBuildButtonEnabled";

    /// <summary>
    /// The group is looked up before the initializers below run, because they read from it. The
    /// group is used only during construction and is not kept by the record.
    /// </summary>
    public FeatureFlagProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    /// <summary>
    /// Read with GetProperty, which takes no default, so this record supplies no fallback for a
    /// switch. The same holds for the other switches below.
    /// </summary>
    [BalanceProperty(TemporaryCranesEnabledKey)]
    public bool TemporaryCranesEnabled { get; } = group.GetProperty<bool>(TemporaryCranesEnabledKey);

    [BalanceProperty(HireTemporaryCraneEnabledKey)]
    public bool HireTemporaryCraneEnabled { get; } = group.GetProperty<bool>(HireTemporaryCraneEnabledKey);

    [BalanceProperty(VIPEnabledKey)]
    public bool VIPEnabled { get; } = group.GetProperty<bool>(VIPEnabledKey);

    [BalanceProperty(HudBarsCompactViewKey)]
    public bool HudBarsCompactView { get; } = group.GetProperty<bool>(HudBarsCompactViewKey);

    [BalanceProperty(HudBarsEnableTooltipsKey)]
    public bool HudBarsEnableTooltips { get; } = group.GetProperty<bool>(HudBarsEnableTooltipsKey);

    [BalanceProperty(HUDVideoButtonEnabledKey)]
    public bool HUDVideoButtonEnabled { get; } = group.GetProperty<bool>(HUDVideoButtonEnabledKey);

    [BalanceProperty(ComeBackRewardNotificationsEnabledKey)]
    public bool ComeBackRewardNotificationsEnabled { get; } = group.GetProperty<bool>(ComeBackRewardNotificationsEnabledKey);

    [BalanceProperty(NativeSharingButtonsEnabledKey)]
    public bool NativeSharingButtonsEnabled { get; } = group.GetProperty<bool>(NativeSharingButtonsEnabledKey);

    [BalanceProperty(SessionRestarterEnabledKey)]
    public bool SessionRestarterEnabled { get; } = group.GetProperty<bool>(SessionRestarterEnabledKey);

    [BalanceProperty(FortuneSpinnerVideoSpinEnabledKey)]
    public bool FortuneSpinnerVideoSpinEnabled { get; } = group.GetProperty<bool>(FortuneSpinnerVideoSpinEnabledKey);

    [BalanceProperty(FortuneSpinnerVideoCollectEnabledKey)]
    public bool FortuneSpinnerVideoCollectEnabled { get; } = group.GetProperty<bool>(FortuneSpinnerVideoCollectEnabledKey);

    [BalanceProperty(ExpansionUnlockTimerEnabledKey)]
    public bool ExpansionUnlockTimerEnabled { get; } = group.GetProperty<bool>(ExpansionUnlockTimerEnabledKey);

    /// <summary>
    /// ParseType is stated because the member's type is the tracked wrapper, while the file holds a
    /// plain boolean. The wrapper is created here and exposed only through its read-only type.
    /// </summary>
    [BalanceProperty(CurrencyIAPSaleEventEnabledKey, ParseType = typeof(bool))]
    public TrackedPropertyReadOnly<bool> CurrencyIAPSaleEventEnabled { get; } =
        new TrackedBoolProperty(group.GetProperty<bool>(CurrencyIAPSaleEventEnabledKey));

    /// <summary>
    /// Wrapped like the sale switch above, so its attribute also has to name bool as the type of
    /// the text in the file.
    /// </summary>
    [BalanceProperty(UnlockWonderOccupyCraneKey, ParseType = typeof(bool))]
    public TrackedPropertyReadOnly<bool> UnlockWonderOccupyCrane { get; } =
        new TrackedBoolProperty(group.GetProperty<bool>(UnlockWonderOccupyCraneKey));

    [BalanceProperty(DailyRewardsEnabledKey)]
    public bool DailyRewardsEnabled { get; } = group.GetProperty<bool>(DailyRewardsEnabledKey);

    [BalanceProperty(AllowQuitTutorialsKey)]
    public bool AllowQuitTutorials { get; } = group.GetProperty<bool>(AllowQuitTutorialsKey);

    [BalanceProperty(InstantBuildButtonEnabledKey)]
    public bool InstantBuildButtonEnabled { get; } = group.GetProperty<bool>(InstantBuildButtonEnabledKey);
}
