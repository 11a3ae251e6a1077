using System.Collections;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Service;

namespace Quenbay.Gameplay.Features.Ads.Network;

public delegate void AdShownEventHandler(bool impressionRecorded, bool completed);

/// <summary>One full-screen ad, from its load to its release. It is shown at most once.</summary>
public interface IAdMobAd
{
    string UniqueIdentifier { get; }

    AdProviderType AdProviderType { get; }

    string AdapterName { get; }

    bool IsLoaded { get; }

    bool IsPaid { get; }

    void Release();

    IEnumerator LoadAd(AdRequest request);

    bool ShowAd(VideoSource videoSource, AdShownEventHandler callback);
}
