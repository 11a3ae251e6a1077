using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Gameplay.Features.Ads.Providers;

/// <summary>One ad network, with a provider for each format that it serves.</summary>
public interface IAdProviderGroup
{
    IEnumerator Initialize();

    void Release();

    void UpdateConsent(bool hasConsent);

    bool TryGetAdProvider(AdType adType, [NotNullWhen(true)] out IAdProvider? adProvider);

    IEnumerator StartCaching();

    void ClearCache();

    bool HasCachedSuccessfully();
}
