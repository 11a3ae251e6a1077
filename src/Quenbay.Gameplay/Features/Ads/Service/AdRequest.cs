namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>The targeting options of a load, of which the game sets none.</summary>
public sealed record AdRequest;
