namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Shows rewarded videos.</summary>
// TODO(BaseAdsManager): derive from it, which brings these two members, and add the video throttling
public abstract class BaseVideoAdsManager
{
    public abstract bool IsReady { get; }

    public abstract void ShowAd(Action<bool> callback, VideoSource source);
}
