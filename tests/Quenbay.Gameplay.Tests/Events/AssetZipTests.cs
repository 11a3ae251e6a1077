/*
 * Builds small asset zips in memory and hands them to DownloadedAssetLanguage.TryExtractZip. A
 * plain one must land in the asset's folder, while a key, language or picture path that points
 * elsewhere must be refused without leaving a file. Files lists the disk before and after to prove
 * the latter.
 */
using System.IO.Compression;
using System.Text;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class AssetZipTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    /// <summary>
    /// Each row spoils one of key, language and picture path. Both picture paths climb three levels
    /// net from the asset's folder. On Windows a trailing dot is dropped from a folder name and a
    /// colon has a meaning of its own, so those two keys would not name the folder they spell.
    /// </summary>
    public static TheoryData<string, string, string> Hostile => new()
    {
        { "presents", "en", "../../../outside.png" },
        { "presents", "en", "pictures/../../../../outside.png" },
        { "..", "en", "background.png" },
        { "../..", "en", "background.png" },
        { "presents", "..", "background.png" },
        { "presents", "../../x", "background.png" },
        { "presents.", "en", "background.png" },
        { "pre:sents", "en", "background.png" },
    };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_plain_zip_unpacks_its_manifest_and_pictures_inside_the_cache()
    {
        Assert.True(DownloadedAssetLanguage.TryExtractZip(Zip("pictures/background.png"), "presents", "en", out var language, out var error), error);

        var folder = DownloadedAssetLanguage.GetAssetPath("presents", "en");
        Assert.Equal(("presents", "en"), (language.Key, language.LanguageISOCode));
        Assert.True(File.Exists(Path.Combine(folder, DownloadedAssetLanguage.ManifestFileName)));
        Assert.True(File.Exists(Path.Combine(folder, "pictures", "background.png")));
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_key_language_or_picture_that_leads_out_of_the_cache_fails_and_writes_nothing(string key, string language, string imagePath)
    {
        // The storage folder's parent is listed, so a file written beside the cache is noticed
        // too.
        var data = Path.GetDirectoryName(RequestableAssets.StorageFolder)!;
        var before = Files(data);

        Assert.False(DownloadedAssetLanguage.TryExtractZip(Zip(imagePath), key, language, out _, out var error));

        Assert.NotNull(error);
        Assert.Equal(before, Files(data));
    }

    /// <summary>
    /// Sorted because GetFiles promises no order. A folder that does not exist counts as empty.
    /// </summary>
    private static string[] Files(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()] : [];

    private static byte[] Zip(string imagePath)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the stream
        // is copied.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The path goes into the JSON unescaped, so it must hold no quotes or backslashes.
            Add(zip, DownloadedAssetLanguage.ManifestFileName, """{"Texts":{},"Images":{"Background":{"ImagePath":""" + $"\"{imagePath}\"" + "}}}");
            Add(zip, imagePath, "not really a picture");
        }

        return stream.ToArray();
    }

    private static void Add(ZipArchive zip, string name, string content)
    {
        // In Create mode only one entry can be open at a time, so each is closed before the next
        // is added.
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(Encoding.UTF8.GetBytes(content));
    }
}
