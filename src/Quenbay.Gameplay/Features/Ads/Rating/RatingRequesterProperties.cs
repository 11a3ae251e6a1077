using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Rating;

/// <summary>When a player who may be asked for a rating is asked.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class RatingRequesterProperties
{
    private const string BaseKey = "ratingRequester";
    private const string MinimumLevelKey = "minimumLevel";
    private const string MinimumSessionLengthSecondsKey = "minimumSessionLengthSeconds";
    private const string DelayAfterRatingDaysKey = "delayAfterRatingDays";

    public RatingRequesterProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(BaseKey);
        MinimumLevel = group.GetProperty<int>(MinimumLevelKey);
        MinimumSessionLengthSeconds = group.GetProperty<int>(MinimumSessionLengthSecondsKey);
        DelayAfterRatingDays = group.GetProperty<int>(DelayAfterRatingDaysKey);
    }

    [BalanceProperty(MinimumLevelKey)]
    public int MinimumLevel { get; }

    /// <summary>Seconds played in the current session.</summary>
    [BalanceProperty(MinimumSessionLengthSecondsKey)]
    public int MinimumSessionLengthSeconds { get; }

    /// <summary>Whole days after a request that the player agreed to, before the next one.</summary>
    [BalanceProperty(DelayAfterRatingDaysKey)]
    public int DelayAfterRatingDays { get; }
}
