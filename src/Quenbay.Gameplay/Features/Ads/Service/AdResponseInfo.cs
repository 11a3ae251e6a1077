namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>Which mediation network served an ad.</summary>
public sealed record AdResponseInfo(string? AdapterClassName, string? LoadedAdSourceName);
