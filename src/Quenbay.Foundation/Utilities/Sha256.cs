using System.Buffers.Binary;
using System.Security.Cryptography;
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Utilities;

/// <summary>A SHA-256 digest that is fed piece by piece.</summary>
public sealed class Sha256 : IDisposable
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    /// <summary>The digest of the given byte arrays and byte collections, one after another.</summary>
    public static IReadOnlyList<byte> HashBytes(params object?[] values) => HashToBytes(values);

    public static byte[] HashToBytes(params object?[] values) => SHA256.HashData([.. values.SelectMany(value =>
        value as IReadOnlyCollection<byte>
        ?? throw new ArgumentException($"Cannot add data of type '{value?.GetType().Name ?? "null"}' to Sha256"))]);

    public void AddData(byte[] bytes, int offset, int length) => _hash.AppendData(bytes, offset, length);

    public byte[] GetHash() => _hash.GetCurrentHash();

    public uint[] GetHashUInt32() => [.. GetHash().Chunk(sizeof(uint)).Select(word => BinaryPrimitives.ReadUInt32BigEndian(word))];

    public void Dispose() => _hash.Dispose();
}
