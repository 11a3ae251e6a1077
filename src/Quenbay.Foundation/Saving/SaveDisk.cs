namespace Quenbay.Foundation.Saving;

/// <summary>Every change that saving makes to the disk, in one place, so that each can be made to fail.</summary>
internal class SaveDisk
{
    public static readonly SaveDisk Real = new();

    private const int EncodingBufferSize = 16 * 1024;

    public virtual void CreateFolderOf(string file)
    {
        if (Path.GetDirectoryName(file) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
    }

    public virtual FileStream Create(string file) => new(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    /// <summary>Returns only when the bytes are on the disk, so that a rename that follows cannot overtake them.</summary>
    public virtual void WriteDurably(FileStream stream, byte[] bytes)
    {
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Encodes straight into the file through a small buffer, so that a large file is never held whole in memory, and returns
    /// only when the bytes are on the disk.
    /// </summary>
    public virtual void WriteDurably(FileStream stream, Action<Stream> encode)
    {
        // Not disposed, which would close the file before its caller does.
        var buffered = new BufferedStream(stream, EncodingBufferSize);
        encode(buffered);
        buffered.Flush();
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Writes a new file through <paramref name="encode"/>, durably. One that fails part way is deleted again: half a save left on a
    /// disk that has filled up would keep it full, for the next save and for everything else on the machine.
    /// </summary>
    public void CreateDurably(string file, Action<Stream> encode)
    {
        var stream = Create(file);
        try
        {
            using (stream)
            {
                WriteDurably(stream, encode);
            }
        }
        catch
        {
            try
            {
                Delete(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The failure of the write is the one to report; the next save writes over this file anyway.
            }

            throw;
        }
    }

    /// <summary>Replaces the target in one step.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string file) => File.Delete(file);
}
