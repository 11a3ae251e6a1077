/*
 * Converts maps to and from Base64 text and makes deep copies of stored values. Decode also serves
 * the loading of save files, so text and file share one encoding. CloneObject picks the copy by
 * kind, and the container methods call it again for each element, so nested maps and lists are
 * copied too.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving.Codec;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving;

public sealed partial class Storage
{
    /// <summary>The map in the file encoding, as Base64.</summary>
    public static string DictToString(StorageMap map) => Convert.ToBase64String(SaveWriter.Encode(map));

    /// <summary>
    /// Throws FormatException for text that is not Base64 and InvalidCastException when the root is
    /// another kind; an encoded null comes back as null.
    /// </summary>
    public static StorageMap? StringToDict(string text) => Decode(Convert.FromBase64String(text));

    /// <summary>Whether the value's own kind can be saved; what a container holds is not examined.</summary>
    public static bool VerifyType(object? value, bool throwException = false)
    {
        var isStorable = value is StorageMap or List<object?> or object?[] or string || IsScalar(value);
        return isStorable || !throwException
            ? isStorable
            : throw new ArgumentException($"Value {value} of type {value!.GetType()} is not a storable type.");
    }

    public static object? CloneObject(object? value)
    {
        switch (value)
        {
            case StorageMap map:
                return CloneDictionary(map);
            case List<object?> list:
                return CloneList(list);
            // Has to come before ICloneable, which arrays also implement: Array.Clone is shallow
            // and would share nested maps with the source.
            case object?[] array:
                return CloneArray(array);
            case ICloneable cloneable:
                return cloneable.Clone();
            // An unknown kind is logged and returned as it is, so source and copy share the
            // instance.
            case not null when !IsScalar(value):
                Log.Error($"\"Cloning\" type {value.GetType()}");
                return value;
            default:
                return value;
        }
    }

    public static StorageMap CloneDictionary(StorageMap map) => map.ToDictionary(entry => entry.Key, entry => CloneObject(entry.Value));

    public static List<object?> CloneList(List<object?> list) => list.ConvertAll(CloneObject);

    public static object?[] CloneArray(object?[] array) => array.ConvertAll(CloneObject);

    private static bool IsScalar(object? value) =>
        value is null or bool or char or sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    private static StorageMap? Decode(byte[] bytes) => (StorageMap?)new SaveReader(new MemoryStream(bytes)).DeserializeObject();
}
