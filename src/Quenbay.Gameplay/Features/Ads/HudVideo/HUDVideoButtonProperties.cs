using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.HudVideo;

/// <summary>How often the HUD offers a video for a reward, how long an offer stays, and what it may pay.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class HUDVideoButtonProperties
{
    private const string BaseKey = "hudVideoButton";
    private const string AvailableIntervalMinutesKey = "availableIntervalMinutes";
    private const string AvailableDurationSecondsKey = "availableDurationSeconds";
    private const string ShowAfterSecondsKey = "showAfterSeconds";

    public HUDVideoButtonProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(BaseKey);
        AvailableIntervalMinutes = group.GetProperty<long>(AvailableIntervalMinutesKey);
        AvailableDurationSeconds = group.GetProperty<double>(AvailableDurationSecondsKey);
        ShowAfterSeconds = group.GetProperty<double>(ShowAfterSecondsKey);
        RewardProperties = group.GetAllNestedPropertyDictionariesWithType(
            HUDVideoButtonRewardProperties.PropertyTypeKey, reward => new HUDVideoButtonRewardProperties(reward));
    }

    /// <summary>Minutes of play from the start of one offer to the next.</summary>
    [BalanceProperty(AvailableIntervalMinutesKey)]
    public long AvailableIntervalMinutes { get; }

    [BalanceProperty(AvailableDurationSecondsKey)]
    public double AvailableDurationSeconds { get; }

    /// <summary>Real seconds after the button appears before the first offer may come.</summary>
    [BalanceProperty(ShowAfterSecondsKey)]
    public double ShowAfterSeconds { get; }

    public IReadOnlyList<HUDVideoButtonRewardProperties> RewardProperties { get; }
}
