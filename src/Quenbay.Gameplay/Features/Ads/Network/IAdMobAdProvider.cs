using System.Collections;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Service;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>A provider that loads its ads from the device's ads service.</summary>
public interface IAdMobAdProvider : IAdProvider
{
    AdType AdType { get; }

    void Release();

    IEnumerator StartCaching(AdRequest request);

    void ClearCache();
}
