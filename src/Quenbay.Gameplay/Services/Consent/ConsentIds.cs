/*
 * Carries the ids that go with a consent answer, as an immutable value that can be saved and read
 * back. The game fills one through the nested Builder, and ConsentAPI stores the result inside
 * ConsentData and lists the ids in its report.
 */
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Consent;

/// <summary>The identifiers that a consent answer is filed under.</summary>
public readonly record struct ConsentIds(
    string? InstallId,
    string? SaveId = null,
    string? AdvertisingId = null,
    string? VendorId = null,
    string? HalvekFriendCode = null,
    string? FacebookId = null,
    string? GooglePlayId = null,
    string? GameCenterId = null,
    string? SignInWithAppleId = null) : ICanSerialize
{
    /// <summary>
    /// These keys name entries in the saved file, so changing one would make an id stored earlier
    /// read as missing. The report uses names of its own, such as FriendCode for the friend code.
    /// </summary>
    private const string InstallIdKey = "InstallId";
    private const string SaveIdKey = "SaveId";
    private const string AdvertisingIdKey = "AdvertisingId";
    private const string VendorIdKey = "VendorId";
    private const string FriendCodeKey = "HalvekFriendCode";
    private const string FacebookIdKey = "FacebookId";
    private const string GooglePlayIdKey = "GooglePlayId";
    private const string GameCenterIdKey = "GameCenterId";
    private const string SignInWithAppleIdKey = "SignInWithAppleId";

    public static ConsentIds FromStorage(SaveObject storage)
    {
        string? Text(string key) => storage.Get(key, (string?)null);

        // The arguments go by position and are all strings, so a swapped pair would still compile;
        // keep them in the order of the record's parameters. Only a missing install id becomes an
        // empty string, while the others stay null.
        return new ConsentIds(
            Text(InstallIdKey) ?? "", Text(SaveIdKey), Text(AdvertisingIdKey), Text(VendorIdKey), Text(FriendCodeKey),
            Text(FacebookIdKey), Text(GooglePlayIdKey), Text(GameCenterIdKey), Text(SignInWithAppleIdKey));
    }

    public SaveObject Serialize()
    {
        var storage = new SaveObject();
        storage.Set(InstallIdKey, InstallId);
        storage.Set(SaveIdKey, SaveId);
        storage.Set(AdvertisingIdKey, AdvertisingId);
        storage.Set(VendorIdKey, VendorId);
        storage.Set(FriendCodeKey, HalvekFriendCode);
        storage.Set(FacebookIdKey, FacebookId);
        storage.Set(GooglePlayIdKey, GooglePlayId);
        storage.Set(GameCenterIdKey, GameCenterId);
        storage.Set(SignInWithAppleIdKey, SignInWithAppleId);
        return storage;
    }

    /// <summary>Collects the identifiers that the game knows.</summary>
    public sealed class Builder(string installId)
    {
        /// <summary>
        /// Starts with the install id alone; an id that is not set stays null and is then left out
        /// of the report.
        /// </summary>
        private ConsentIds _ids = new(installId);

        public Builder SetAdvertisingId(string? id) => With(_ids with { AdvertisingId = id });

        public Builder SetVendorId(string? id) => With(_ids with { VendorId = id });

        public Builder SetHalvekApiFriendCode(string? code) => With(_ids with { HalvekFriendCode = code });

        /// <summary>
        /// Returns a copy of the struct, so setters called later do not alter a value already
        /// built.
        /// </summary>
        public ConsentIds Build() => _ids;

        private Builder With(ConsentIds ids)
        {
            // Each setter makes a changed copy, which replaces the held one here; returning the
            // same builder lets the calls be chained.
            _ids = ids;
            return this;
        }
    }
}
