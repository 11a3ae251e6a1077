using System.Collections;
using System.Reflection;
using Quenbay.Engine.Audio;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Tests.UI;

/// <summary>
/// Every picture and sound that an asset collection names is baked. A name that the baker does not make shows up only as a white
/// square or as silence, on a screen that no test may happen to open, so each collection is read whole here. Some pictures are
/// optional (a road shape without a front part), so only a sprite that is asked for by name, or a sound, counts as missing.
/// </summary>
public sealed class ArtKeysTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public static TheoryData<string> Collections =>
    [
        .. typeof(AssetCollection<,,>).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && BaseCollection(type) is not null)
            .Select(type => type.FullName!)
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Collections))]
    public void An_asset_collection_names_only_baked_art(string collection)
    {
        var type = typeof(AssetCollection<,,>).Assembly.GetType(collection)!;
        var entries = (IEnumerable)BaseCollection(type)!.GetProperty("All")!.GetValue(null)!;
        var values = entries.Cast<object>().Select(entry => entry.GetType().GetProperty("Value")!.GetValue(entry)).ToList();

        // Reading a picture is what reports it missing.
        foreach (var _ in values.SelectMany(value => Art(value)))
        {
        }

        var holdsSounds = BaseCollection(type)!.GetGenericArguments()[1] == typeof(AudioClip);
        var silent = values.Count(value => value is null && holdsSounds)
            + values.SelectMany(value => Art(value, typeof(AudioClip))).Count(clip => clip is null);

        var missing = _host.Warnings.Where(warning => warning.StartsWith("Missing sprite", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join('\n', missing));
        Assert.Equal(0, silent);
    }

    [Theory]
    [InlineData(TreasureChestType.Wooden, "icons/chest_wooden")]
    [InlineData(TreasureChestType.Platinum, "icons/chest_platinum")]
    [InlineData((TreasureChestType)9, null)]
    public void A_chest_type_has_a_closed_and_an_open_picture_and_an_unknown_one_is_reported(TreasureChestType type, string? closed)
    {
        var pictures = (UISpriteAssetCollection.GetChestSprite(type)?.Name, UISpriteAssetCollection.GetChestInfoSprite(type)?.Name);

        Assert.Equal((closed, closed is null ? null : closed + "_open"), pictures);
        Assert.Equal(closed is null ? 2 : 0, _host.Errors.Count(error => error.Contains("No sprite available for TreasureChestType '9'.")));
    }

    private static Type? BaseCollection(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AssetCollection<,,>))
            {
                return type;
            }
        }

        return null;
    }

    private static bool IsArt(Type type) =>
        type == typeof(Sprite) || type == typeof(Sprite[]) || type == typeof(AudioClip) || typeof(IEnumerable<Sprite>).IsAssignableFrom(type);

    /// <summary>The sprites and sounds that a value shows or plays, read through its properties, as the game reads them.</summary>
    private static IEnumerable<object?> Art(object? value, Type? only = null) => value switch
    {
        null => [],
        Sprite or AudioClip => only is null || only == value.GetType() ? [value] : [],
        _ => value.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0 && IsArt(property.PropertyType))
            .Where(property => only is null || property.PropertyType == only)
            .SelectMany(property => property.GetValue(value) switch
            {
                IEnumerable<Sprite> sprites => sprites.Cast<object?>(),
                var single => [single],
            }),
    };
}
