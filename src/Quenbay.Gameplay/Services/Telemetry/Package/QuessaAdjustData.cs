/*
 * Carries the attribution values as a record and converts them to and from a SaveObject. Serialize
 * writes each value under its own key and FromStorage reads the same keys back, so the two must
 * change together. Equality is by value, which SpecialEventLogger relies on to recognise data that
 * it has already logged.
 */
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>What the attribution service knows about the campaign that brought the player.</summary>
public sealed record QuessaAdjustData(
    string? SdkVersion = null,
    string? Adid = null,
    string? Network = null,
    string? Adgroup = null,
    string? Campaign = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? TrackerName = null,
    string? TrackerToken = null,
    string? CostType = null,
    double? CostAmount = null,
    string? CostCurrency = null) : ICanSerialize
{
    /// <summary>
    /// These names are the saved format: under a renamed key, a value saved earlier would no longer
    /// be found.
    /// </summary>
    private const string SdkVersionKey = "SdkVersion";
    private const string AdidKey = "Adid";
    private const string NetworkKey = "Network";
    private const string AdgroupKey = "Adgroup";
    private const string CampaignKey = "Campaign";
    private const string CreativeKey = "Creative";
    private const string ClickLabelKey = "ClickLabel";
    private const string TrackerNameKey = "TrackerName";
    private const string TrackerTokenKey = "TrackerToken";
    private const string CostTypeKey = "CostType";
    private const string CostAmountKey = "CostAmount";
    private const string CostCurrencyKey = "CostCurrency";

    public static QuessaAdjustData FromStorage(SaveObject storage)
    {
        // Null is the fallback for a key that is not there, the same as the record's own defaults.
        string? Text(string key) => storage.Get(key, (string?)null);

        // Arguments go by position, and all but CostAmount are strings, so two in the wrong order
        // would still compile and swap their values.
        return new QuessaAdjustData(
            Text(SdkVersionKey), Text(AdidKey), Text(NetworkKey), Text(AdgroupKey), Text(CampaignKey), Text(CreativeKey), Text(ClickLabelKey),
            Text(TrackerNameKey), Text(TrackerTokenKey), Text(CostTypeKey), storage.Get(CostAmountKey, (double?)null), Text(CostCurrencyKey));
    }

    public SaveObject Serialize()
    {
        var storage = new SaveObject();
        storage.Set(SdkVersionKey, SdkVersion);
        storage.Set(AdidKey, Adid);
        storage.Set(NetworkKey, Network);
        storage.Set(AdgroupKey, Adgroup);
        storage.Set(CampaignKey, Campaign);
        storage.Set(CreativeKey, Creative);
        storage.Set(ClickLabelKey, ClickLabel);
        storage.Set(TrackerNameKey, TrackerName);
        storage.Set(TrackerTokenKey, TrackerToken);
        storage.Set(CostTypeKey, CostType);
        storage.Set(CostAmountKey, CostAmount);
        storage.Set(CostCurrencyKey, CostCurrency);
        return storage;
    }
}
