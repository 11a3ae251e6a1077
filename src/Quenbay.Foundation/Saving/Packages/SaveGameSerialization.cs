using Quenbay.Foundation.Saving.Codec;

namespace Quenbay.Foundation.Saving.Packages;

/// <summary>Reads and writes the root map of a small save file, in the same encoding as the game's saves.</summary>
public static class SaveGameSerialization
{
    public static void Serialize(Stream stream, Dictionary<string, object?> map) => new SaveWriter(stream).SerializeObject(map);

    public static Dictionary<string, object?> Deserialize(Stream stream) =>
        new SaveReader(stream).DeserializeObject() as Dictionary<string, object?>
        ?? throw new FormatException("Stream doesn't start with root dictionary.");
}
