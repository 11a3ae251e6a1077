/*
 * Groups the downloaded languages of an asset under one key and one expiration date. Load sorts
 * the preferred language first, since false sorts before true, and tries the languages one at a
 * time until one loads, so no later one is read into memory. Serialize and the storage constructor
 * save and restore the records, while the files themselves stay in the cache folder.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>One asset on disk, in every language that has been downloaded.</summary>
public sealed class DownloadedAsset : ExpiringAsset, IStorable
{
    private const string KeyKey = "Key";
    private const string LanguagesKey = "Languages";

    private readonly Dictionary<string, DownloadedAssetLanguage> _languages = [];

    public DownloadedAsset(DownloadedAssetLanguage language, DateTime expirationDateTime)
        : base(language.Key, expirationDateTime) => AddLanguage(language);

    public DownloadedAsset(StorageDictionary storage)
        : base(storage.Get(KeyKey, ""), storage.GetDateTime(ExpirationDateTimeKey, DateTime.MinValue))
    {
        _languages = storage.GetDictionaryModels(LanguagesKey, node => new DownloadedAssetLanguage(node));
    }

    public bool HasLanguage(string languageISOCode) => _languages.ContainsKey(languageISOCode);

    /// <summary>
    /// A language that is already present is replaced, so a new download brings its new hashes with
    /// it.
    /// </summary>
    public void AddLanguage(DownloadedAssetLanguage language) => _languages[language.LanguageISOCode] = language;

    /// <summary>Falls back on the first other language that loads.</summary>
    public LoadedAsset? Load(string preferredLanguageISOCode) => _languages.Values
        .OrderBy(language => language.LanguageISOCode != preferredLanguageISOCode)
        .Select(language => language.Load())
        .FirstOrDefault(loaded => loaded is not null);

    public void Delete()
    {
        // The key may come from saved data, and the delete is recursive: a key of ".." would
        // otherwise remove the folder above the cache. Any other key takes all its languages with
        // it.
        if (AssetFolders.IsPlainName(Key))
        {
            AssetFolders.Delete(Path.Combine(RequestableAssets.StorageFolder, Key));
        }
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(KeyKey, Key);
        storage.Set(ExpirationDateTimeKey, ExpirationDateTime);
        storage.Set(LanguagesKey, (IReadOnlyDictionary<string, DownloadedAssetLanguage>)_languages);
        return storage;
    }
}
