/*
 * Reads one switch for each share button from a single configuration group when constructed, and
 * keeps them in a dictionary by button type. NativeSharingView takes that dictionary and asks it
 * whether a button may show.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>Which screens carry a share button.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
[BalanceHiddenProperty(FortuneSpinnerKey, typeof(bool))]
[BalanceHiddenProperty(LevelUpKey, typeof(bool))]
[BalanceHiddenProperty(TreasureChestKey, typeof(bool))]
[BalanceHiddenProperty(DailyRewardKey, typeof(bool))]
public sealed class NativeSharingButtonProperties
{
    private const string BaseKey = "nativeSharingButtons";
    /// <summary>
    /// The attributes above and the constructor's reads use the same constants, so a declared
    /// property and the one that is read cannot drift apart in name.
    /// </summary>
    private const string FortuneSpinnerKey = "fortuneSpinnerButtonIsEnabled";
    private const string LevelUpKey = "levelUpButtonIsEnabled";
    private const string TreasureChestKey = "treasureChestButtonIsEnabled";
    private const string DailyRewardKey = "dailyRewardButtonIsEnabled";

    public NativeSharingButtonProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(BaseKey);
        // A new button type needs a key, an attribute and an entry here. NativeSharingView treats
        // a type without an entry as switched off.
        ButtonEnabledStatus = new Dictionary<NativeSharingButtonType, bool>
        {
            [NativeSharingButtonType.FortuneSpinner] = group.GetProperty<bool>(FortuneSpinnerKey),
            [NativeSharingButtonType.Levelup] = group.GetProperty<bool>(LevelUpKey),
            [NativeSharingButtonType.TreasureChest] = group.GetProperty<bool>(TreasureChestKey),
            [NativeSharingButtonType.DailyReward] = group.GetProperty<bool>(DailyRewardKey),
        };
    }

    public IReadOnlyDictionary<NativeSharingButtonType, bool> ButtonEnabledStatus { get; }
}
