namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>What one showing earned, in millionths of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode, AdValuePrecision Precision);
