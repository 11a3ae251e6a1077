using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quenbay.Assets.Baking;

/// <summary>Collects everything that decides a baked result into the name of its cache entry.</summary>
internal sealed class ContentKey : IDisposable
{
    private const int KeyBytes = 16;

    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public ContentKey Add(ReadOnlySpan<byte> bytes)
    {
        _hash.AppendData(BitConverter.GetBytes(bytes.Length));
        _hash.AppendData(bytes);
        return this;
    }

    public ContentKey Add(string text) => Add(Encoding.UTF8.GetBytes(text));

    public ContentKey Add(Mesh mesh)
    {
        foreach (var facets in mesh.Frames.Prepend(mesh.Still))
        {
            Add(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(facets)));
        }

        return this;
    }

    /// <summary>Adds a file, or every file below a folder, relative to the repository.</summary>
    public ContentKey AddSource(string path) => Add(SourceFiles.Digest(path));

    public ContentKey AddSources(IEnumerable<string> paths) => paths.Aggregate(this, (key, path) => key.AddSource(path));

    public string Finish() => Convert.ToHexStringLower(_hash.GetHashAndReset(), 0, KeyBytes);

    public void Dispose() => _hash.Dispose();
}
