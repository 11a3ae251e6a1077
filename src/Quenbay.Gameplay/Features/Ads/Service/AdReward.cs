namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>The reward as the ads service describes it; the game's features decide what is really given.</summary>
public sealed record AdReward(string Type, double Amount);
