using System.Collections;
using Quenbay.Gameplay.Features.Ads.Service;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>Helpers shared by the ads of every format.</summary>
public static class AdMobUtilities
{
    public static string? TryGetAdapterName(AdResponseInfo? response) => response?.AdapterClassName;

    public static string? TryGetAdSource(AdResponseInfo? response) => response?.LoadedAdSourceName;

    /// <summary>The revenue may be reported after the ad has closed, and a destroyed ad reports nothing.</summary>
    public static IEnumerator ReleaseWhenPaidRoutine(IAdMobAd ad)
    {
        yield return new WaitUntil(() => ad.IsPaid);
        ad.Release();
    }

    public static string ToDebugString(this AdError error) => $"Code={error.Code}\nMessage={error.Message}\nDomain={error.Domain}";

    public static string ToDebugString(this AdValue value) =>
        $"CurrencyCode={value.CurrencyCode}\nValue={value.Value}\nPrecision={value.Precision}";

    public static string ToDebugString(this AdReward reward) => $"Type={reward.Type}\nAmount={reward.Amount}";
}
