/*
 * Turns a downloaded zip into files in the cache, and those files back into sprites. TryExtractZip
 * checks and writes the files and returns a record with a hash of the manifest and of each image.
 * The record is saved through Serialize, and Load later compares the files with its hashes before
 * it builds a LoadedAsset. Both directions build their paths through GetAssetPath and
 * GetImagePath, which refuse names that are not plain.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Formats;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>One unpacked zip, with the hashes by which damage to its files is noticed.</summary>
public sealed class DownloadedAssetLanguage(string key, string languageISOCode, int manifestHash, Dictionary<string, int> imageHashes) : IStorable
{
    public const string ManifestFileName = "manifest.json";

    private const string NameKey = "Name";
    private const string LanguageISOCodeKey = "LanguageISOCode";
    private const string ManifestHashKey = "ManifestHash";
    private const string ImageHashesKey = "ImageHashes";
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, the limit for the manifest and the images of one zip
    /// together.
    /// </summary>
    private const long MostUnpackedBytes = 64 << 20;

    public DownloadedAssetLanguage(StorageDictionary storage)
        : this(
            storage.Get(NameKey, ""),
            storage.Get(LanguageISOCodeKey, ""),
            storage.Get(ManifestHashKey, -1),
            storage.GetDictionary<int>(ImageHashesKey))
    {
    }

    public string Key => key;

    public string LanguageISOCode => languageISOCode;

    /// <exception cref="InvalidDataException">The name or the language would lead out of the cache.</exception>
    public static string GetAssetPath(string assetName, string languageISOCode) =>
        AssetFolders.Combine(RequestableAssets.StorageFolder, assetName, languageISOCode);

    /// <summary>Unpacks the manifest and the images that it names, and nothing else. A failure leaves no folder behind.</summary>
    public static bool TryExtractZip(
        byte[] data,
        string key,
        string languageISOCode,
        [NotNullWhen(true)] out DownloadedAssetLanguage? language,
        [NotNullWhen(false)] out string? error)
    {
        // Stays null if the name or language is refused, so the catch block has no folder to
        // delete.
        string? destination = null;
        try
        {
            destination = GetAssetPath(key, languageISOCode);
            using var zip = ZipHelper.Read(data);
            var room = MostUnpackedBytes;
            // The size is charged before the entry is unpacked, so an oversized one is refused
            // without being read into memory.
            Reserve(zip, ManifestFileName, ref room);
            var manifestText = zip.GetString(ManifestFileName);

            // Everything is read and checked before the first file is written.
            var files = new Dictionary<string, byte[]>();
            // Hashes go by image key and files by path. Two keys that name the same file therefore
            // give two hashes but one written file, and its size is charged twice.
            var hashes = new Dictionary<string, int>();
            foreach (var (imageKey, image) in AssetManifest.ParseFromJson(manifestText).Images.Images)
            {
                // Throws for a path such as "../x.png", which ends the extraction while nothing
                // has been written yet.
                var path = GetImagePath(destination, image);
                Reserve(zip, image.ImagePath, ref room);
                files[path] = zip.GetBytes(image.ImagePath);
                hashes[imageKey] = GetImageHash(files[path]);
            }

            Directory.CreateDirectory(destination);
            AtomicFile.WriteAllText(Path.Combine(destination, ManifestFileName), manifestText);
            foreach (var (path, bytes) in files)
            {
                // An image path may have folders of its own, as in "shop/tab.png", and these must
                // exist before the file is written.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                AtomicFile.WriteAllBytes(path, bytes);
            }

            (language, error) = (new(key, languageISOCode, manifestText.GetDeterministicHashCode(), hashes), null);
            return true;
        }
        catch (Exception exception)
        {
            // Any failure ends up here, whether a bad zip, a bad manifest or a disk error, and the
            // caller gets it as text instead of an exception.
            if (destination is not null)
            {
                AssetFolders.Delete(destination);
            }

            (language, error) = (null, exception.ToString());
            return false;
        }
    }

    /// <summary>
    /// Returns null when anything is missing or damaged, which lets DownloadedAsset go on to
    /// another language. The caller owns the result and must dispose it.
    /// </summary>
    public LoadedAsset? Load()
    {
        if (!TryLoadManifest(out var manifest))
        {
            Log.Warning("Failed to load manifest for LoadedAsset");
            return null;
        }

        var sprites = new Dictionary<string, Sprite[]>();
        // The asset holds this same dictionary, which TryLoadImages fills afterwards. If an image
        // fails halfway, disposing the asset thus frees the textures loaded up to then.
        var asset = new LoadedAsset(manifest, sprites, LanguageISOCode);
        if (!TryLoadImages(manifest.Images, sprites))
        {
            asset.Dispose();
            Log.Warning("Failed to load images for LoadedAsset");
            return null;
        }

        return asset;
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(NameKey, key);
        storage.Set(LanguageISOCodeKey, languageISOCode);
        storage.Set(ManifestHashKey, manifestHash);
        storage.Set(ImageHashesKey, imageHashes.AsEnumerable());
        return storage;
    }

    /// <summary>
    /// The hash function works on strings, so the bytes are first turned into Base64. A change to
    /// this or to the hash makes images that are already cached fail their check.
    /// </summary>
    private static int GetImageHash(byte[] bytes) => Convert.ToBase64String(bytes).GetDeterministicHashCode();

    /// <summary>
    /// Splitting at '/' has each segment checked by itself, since a plain name may not contain a
    /// slash.
    /// </summary>
    private static string GetImagePath(string assetPath, AssetManifestImageMetadata image) =>
        AssetFolders.Combine(assetPath, image.ImagePath.Split('/'));

    /// <summary>
    /// Takes the entry's unpacked size off the room that is left. With 67,108,864 bytes free, a
    /// manifest of 108,864 leaves 67,000,000; an image of exactly that size still fits, and one
    /// byte more throws.
    /// </summary>
    private static void Reserve(ZipHelper zip, string entry, ref long room)
    {
        room -= zip.GetEntry(entry).Length;
        if (room < 0)
        {
            throw new InvalidDataException($"'{entry}' is too large");
        }
    }

    /// <summary>
    /// Returns false so that a caller can log and give up in one statement.
    /// </summary>
    private static bool Fail(string warning)
    {
        Log.Warning(warning);
        return false;
    }

    private bool TryLoadManifest([NotNullWhen(true)] out AssetManifest? manifest)
    {
        manifest = null;
        try
        {
            // The key and language may come from saved data, so the path is checked again here; a
            // refused name is caught below as InvalidDataException.
            var path = Path.Combine(GetAssetPath(key, languageISOCode), ManifestFileName);
            if (!File.Exists(path))
            {
                return Fail($"Manifest path does not exist: {path}");
            }

            var text = File.ReadAllText(path);
            // The var pattern always matches and only names the hash for the message. The check
            // comes before parsing, so a changed manifest is never interpreted.
            if (text.GetDeterministicHashCode() is var hash && hash != manifestHash)
            {
                return Fail($"Manifest manifest hashcode does not match: {hash} != {manifestHash}");
            }

            manifest = AssetManifest.ParseFromJson(text);
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Fail($"Failed to parse manifest from json: {error.Message}");
        }
    }

    private bool TryLoadImages(AssetManifestImages images, Dictionary<string, Sprite[]> sprites)
    {
        try
        {
            foreach (var (imageKey, image) in images.Images)
            {
                // An image that the manifest names but the record does not cannot be checked, so
                // it fails the load.
                if (!imageHashes.TryGetValue(imageKey, out var storedHash))
                {
                    return Fail($"Could not find cached image hash for image: {imageKey}");
                }

                var path = GetImagePath(GetAssetPath(key, languageISOCode), image);
                if (!File.Exists(path))
                {
                    return Fail($"Image path does not exist: {path}");
                }

                // The bytes that were checked are the ones decoded, so the file is not read a
                // second time.
                var bytes = File.ReadAllBytes(path);
                if (GetImageHash(bytes) is var hash && hash != storedHash)
                {
                    return Fail($"Image hashcode does not match: {hash} != {storedHash}");
                }

                sprites[imageKey] = image.LoadImages(bytes, imageKey);
            }

            // Reached only when each image has loaded: one bad image fails the whole language, so
            // no asset is returned with pictures missing.
            return true;
        }
        catch (Exception error)
        {
            return Fail($"An exception was thrown while loading images: {error.Message}");
        }
    }
}
