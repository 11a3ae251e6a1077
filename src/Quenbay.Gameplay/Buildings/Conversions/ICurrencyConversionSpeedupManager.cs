namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>Decides whether a running conversion may be finished early.</summary>
public interface ICurrencyConversionSpeedupManager
{
    bool CanSpeedUpWithVideo { get; }

    bool CanSpeedUpWithGold { get; }

    void SpedUpWithVideo();
}
