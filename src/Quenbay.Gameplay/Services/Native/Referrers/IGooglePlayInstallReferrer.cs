namespace Quenbay.Gameplay.Services.Native.Referrers;

/// <summary>The store's referrer text of this install.</summary>
public interface IGooglePlayInstallReferrer
{
    string ReferrerUrl { get; }

    void Initialize();
}
