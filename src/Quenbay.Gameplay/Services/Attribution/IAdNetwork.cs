namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>A store's registry that credits installs to ad networks.</summary>
public interface IAdNetwork
{
    void RegisterForAttribution();

    void UpdateConversionValue(int conversionValue);
}
