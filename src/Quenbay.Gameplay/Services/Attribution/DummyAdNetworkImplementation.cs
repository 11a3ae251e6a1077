namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>The registry of a platform that has none.</summary>
public sealed class DummyAdNetworkImplementation : IAdNetwork
{
    public void RegisterForAttribution()
    {
    }

    public void UpdateConversionValue(int conversionValue)
    {
    }
}
