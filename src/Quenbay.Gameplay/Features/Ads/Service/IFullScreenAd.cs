namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>An ad that the ads service has loaded. Every show ends with <see cref="Closed"/> or <see cref="Failed"/>.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action<AdError>? Failed;

    event Action? Closed;

    event Action? ImpressionRecorded;

    event Action<AdValue?>? Paid;

    bool CanShow { get; }

    AdResponseInfo? GetResponseInfo();

    /// <param name="rewardEarned">Null for the formats that give no reward.</param>
    void Show(Action<AdReward>? rewardEarned);

    void Destroy();
}
