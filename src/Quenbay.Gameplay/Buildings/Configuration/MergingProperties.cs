using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>How two buildings merge, and how the candidates are pointed out.</summary>
public sealed class MergingProperties
{
    public MergingProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary("merging");
        InstantMerge = node.GetProperty<bool>("instantMerge");
        MaxLevelLimit = node.GetProperty<bool>("maxLevelLimit");
        ShowGreyscale = node.GetProperty<bool>("showGreyscale");
        ShowGlowHighlight = node.GetProperty<bool>("showGlowHighlight");
        ShowLargeUpgradeIcon = node.GetProperty<bool>("showLargeUpgradeIcon");
        MergeLeftIntoRight = node.GetProperty<bool>("mergeLeftIntoRight");
        MoveCameraBackOnCancel = node.GetProperty<bool>("moveCameraBackOnCancel");
    }

    /// <summary>A merge takes no builder and no time.</summary>
    public bool InstantMerge { get; }

    /// <summary>A merge past the maximum level is refused instead of capped.</summary>
    public bool MaxLevelLimit { get; }

    public bool ShowGreyscale { get; }

    public bool ShowGlowHighlight { get; }

    public bool ShowLargeUpgradeIcon { get; }

    public bool MergeLeftIntoRight { get; set; }

    public bool MoveCameraBackOnCancel { get; set; }
}
