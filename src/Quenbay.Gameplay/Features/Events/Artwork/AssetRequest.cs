/*
 * Downloads the zip of one asset in one language. DownloadRoutine sends the request, has
 * DownloadedAssetLanguage unpack the answer, and reports the outcome through one of its two
 * callbacks. Serialize and the storage constructor use the same keys, so a waiting request can be
 * saved and restored.
 */
using System.Collections;
using Quenbay.Foundation;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Events.LiveOps;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>One asset in one language, waiting in the download queue.</summary>
public sealed class AssetRequest(string key, DateTime expirationDateTime, string languageISOCode)
    : ExpiringAsset(key, expirationDateTime), IStorable
{
    private const string NameKey = "Name";
    private const string LanguageISOCodeKey = "LanguageISOCode";

    /// <summary>
    /// A record with no expiration date gets the earliest possible one, so ExtendExpirationDate can
    /// replace it with any later date.
    /// </summary>
    public AssetRequest(StorageDictionary storage)
        : this(storage.Get(NameKey, ""), storage.GetDateTime(ExpirationDateTimeKey, DateTime.MinValue), storage.Get(LanguageISOCodeKey, ""))
    {
    }

    public event Action? DownloadSuccessEvent;

    public string LanguageISOCode { get; } = languageISOCode;

    public IEnumerator DownloadRoutine(Action<DownloadedAssetLanguage, DateTime> onSuccess, Action<string> onError)
    {
        // Escaping keeps the path at two segments whatever the key holds: "Summer/Sale" in "en"
        // becomes "Summer%2FSale/en.zip".
        var path = $"{Uri.EscapeDataString(Key)}/{Uri.EscapeDataString(LanguageISOCode)}.zip";
        using var request = EventServers.Get(AppSettings.Address(RequestableAssets.URL, path));
        yield return request.Send();

        if (request.IsError())
        {
            onError($"Web request failed: {request.Error}");
        }
        else if (DownloadedAssetLanguage.TryExtractZip(request.Data, Key, LanguageISOCode, out var language, out var error))
        {
            // The expiration date is read now and not when the request was sent, so an extension
            // made during the download is passed on. The event follows the callback, so its
            // listeners run after the language has been handed over.
            onSuccess(language, ExpirationDateTime);
            DownloadSuccessEvent?.Invoke();
        }
        else
        {
            onError($"Failed to extract zip for '{Key}': {error}");
        }
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(NameKey, Key);
        storage.Set(ExpirationDateTimeKey, ExpirationDateTime);
        storage.Set(LanguageISOCodeKey, LanguageISOCode);
        return storage;
    }
}
