/*
 * Loads the merge settings from the one "merging" group under the balance root. The constructor
 * reads each flag once, using the same key constants that the BalanceProperty attributes name, so
 * the metadata and the loading stay in step. The properties then serve as plain values, and two of
 * them can still be changed after loading.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>How two buildings merge, and how the candidates are pointed out.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class MergingProperties
{
    private const string GroupKey = "merging";
    private const string InstantMergeKey = "instantMerge";
    private const string MaxLevelLimitKey = "maxLevelLimit";
    private const string ShowGreyscaleKey = "showGreyscale";
    private const string ShowGlowHighlightKey = "showGlowHighlight";
    private const string ShowLargeUpgradeIconKey = "showLargeUpgradeIcon";
    private const string MergeLeftIntoRightKey = "mergeLeftIntoRight";
    private const string MoveCameraBackOnCancelKey = "moveCameraBackOnCancel";

    /// <summary>
    /// Takes the root rather than a node, since the group is found by its fixed key. A new flag
    /// needs a key constant, a read here and an attributed property; without the read it would
    /// silently stay false.
    /// </summary>
    public MergingProperties(IPropertyDictionaryRoot root)
    {
        // The flags are read through GetProperty, not the optional variant, so no fallback value
        // is supplied for any of them.
        var node = root.GetPropertyDictionary(GroupKey);
        InstantMerge = node.GetProperty<bool>(InstantMergeKey);
        MaxLevelLimit = node.GetProperty<bool>(MaxLevelLimitKey);
        ShowGreyscale = node.GetProperty<bool>(ShowGreyscaleKey);
        ShowGlowHighlight = node.GetProperty<bool>(ShowGlowHighlightKey);
        ShowLargeUpgradeIcon = node.GetProperty<bool>(ShowLargeUpgradeIconKey);
        MergeLeftIntoRight = node.GetProperty<bool>(MergeLeftIntoRightKey);
        MoveCameraBackOnCancel = node.GetProperty<bool>(MoveCameraBackOnCancelKey);
    }

    /// <summary>A merge takes no builder and no time.</summary>
    [BalanceProperty(InstantMergeKey)]
    public bool InstantMerge { get; }

    /// <summary>A merge past the maximum level is refused instead of capped.</summary>
    [BalanceProperty(MaxLevelLimitKey)]
    public bool MaxLevelLimit { get; }

    [BalanceProperty(ShowGreyscaleKey)]
    public bool ShowGreyscale { get; }

    [BalanceProperty(ShowGlowHighlightKey)]
    public bool ShowGlowHighlight { get; }

    [BalanceProperty(ShowLargeUpgradeIconKey)]
    public bool ShowLargeUpgradeIcon { get; }

    /// <summary>
    /// Settable, unlike the flags above, so read it when it is needed instead of keeping a copy.
    /// </summary>
    [BalanceProperty(MergeLeftIntoRightKey)]
    public bool MergeLeftIntoRight { get; set; }

    [BalanceProperty(MoveCameraBackOnCancelKey)]
    public bool MoveCameraBackOnCancel { get; set; }
}
