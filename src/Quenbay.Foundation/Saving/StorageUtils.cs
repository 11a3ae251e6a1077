/*
 * Turns a Vector3 into a new node of three floats and back, both directions using the same key
 * constants.
 */
using System.Numerics;

namespace Quenbay.Foundation.Saving;

/// <summary>The saved form of a three-component vector.</summary>
public static class StorageUtils
{
    private const string Vector3XKey = "X";
    private const string Vector3YKey = "Y";
    private const string Vector3ZKey = "Z";

    public static StorageDictionary SerializeVector3(Vector3 vector)
    {
        var node = new StorageDictionary();
        node.Set(Vector3XKey, vector.X);
        node.Set(Vector3YKey, vector.Y);
        node.Set(Vector3ZKey, vector.Z);
        return node;
    }

    /// <summary>
    /// A missing component reads as 0, so an empty node gives the zero vector; one stored as a
    /// double throws.
    /// </summary>
    public static Vector3 DeserializeVector3(StorageDictionary node) =>
        new(node.Get(Vector3XKey, 0f), node.Get(Vector3YKey, 0f), node.Get(Vector3ZKey, 0f));
}
