using System.IO.Compression;
using System.Text;
using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Formats;

/// <summary>An open zip archive, read or written a whole entry at a time.</summary>
public sealed class ZipHelper(Stream stream, ZipArchive zipArchive) : IDisposable
{
    public static ZipHelper CreateNew(string path)
    {
        var file = File.Create(path);
        return new ZipHelper(file, new ZipArchive(file, ZipArchiveMode.Create));
    }

    public static ZipHelper Read(byte[] data)
    {
        var memory = new MemoryStream(data);
        return new ZipHelper(memory, new ZipArchive(memory, ZipArchiveMode.Read));
    }

    public void Add(string fileName, string content) => Add(fileName, Encoding.UTF8.GetBytes(content));

    public void Add(string fileName, byte[] content)
    {
        using var entry = CreateEntryStream(fileName);
        entry.Write(content);
    }

    public void AddFile(string fileName, string path) => zipArchive.CreateEntryFromFile(path, fileName);

    public Stream CreateEntryStream(string fileName) => zipArchive.CreateEntry(fileName).Open();

    public ZipArchiveEntry GetEntry(string fileName) =>
        zipArchive.GetEntry(fileName) ?? throw new InvalidDataException($"No '{fileName}' was found");

    public string GetString(string fileName)
    {
        using var reader = new StreamReader(GetEntry(fileName).Open());
        return reader.ReadToEnd();
    }

    public byte[] GetBytes(string fileName)
    {
        using var entry = GetEntry(fileName).Open();
        return Storage.ReadFully(entry);
    }

    /// <summary>Closes the archive, which writes a new one's directory, and the stream under it.</summary>
    public void Complete()
    {
        using (stream)
        {
            zipArchive.Dispose();
        }
    }

    public void Dispose() => Complete();
}
