namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The rule of the forge and the wonders: their conversions take the time that they take.</summary>
internal sealed class NoSpeedups : ICurrencyConversionSpeedupManager
{
    public static readonly NoSpeedups Instance = new();

    public bool CanSpeedUpWithVideo => false;

    public bool CanSpeedUpWithGold => false;

    public void SpedUpWithVideo()
    {
    }
}
