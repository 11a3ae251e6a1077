namespace Quenbay.Gameplay.Features.Ads.Service;

/// <summary>The device's ads service. It may answer on any thread.</summary>
public interface IAdsService
{
    event Action<AppState>? AppStateChanged;

    void Initialize(Action completed);

    void UseDefaultRequestConfiguration();

    void SetMediationFlag(string network, string flag, bool value, string? messageVersion = null);

    void Load(AdType format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> loaded);
}
