namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>How exactly the revenue of an ad is known.</summary>
public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}
