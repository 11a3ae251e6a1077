/*
 * Lets a save be interrupted at any chosen step, so that what remains on the disk can be examined.
 * Each overridden operation adds to one shared counter and otherwise goes on to the real SaveDisk,
 * so failAt is a position, counted from zero, in the whole sequence of operations.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Tests.Saving;

/// <summary>A disk that dies at a chosen operation: that one and all later ones fail, and a write is left half done.</summary>
internal sealed class FailingDisk(int failAt, Exception? error = null) : SaveDisk
{
    private int _operations;

    /// <summary>
    /// Turns true only once an operation has actually been refused; after exactly failAt successes
    /// it is still false.
    /// </summary>
    public bool HasFailed => _operations > failAt;

    public override void CreateFolderOf(string file)
    {
        Count();
        base.CreateFolderOf(file);
    }

    public override FileStream Create(string file)
    {
        Count();
        return base.Create(file);
    }

    public override void WriteDurably(FileStream stream, byte[] bytes)
    {
        // The first half is written before the count, so a failure here leaves a torn file: of 5
        // bytes, 2 arrive.
        base.WriteDurably(stream, bytes[..(bytes.Length / 2)]);
        Count();
        base.WriteDurably(stream, bytes[(bytes.Length / 2)..]);
    }

    public override void WriteDurably(FileStream stream, Action<Stream> encode)
    {
        // Encoding into memory first gives the length needed for halving, and handing over to the
        // other overload counts the write once.
        using var memory = new MemoryStream();
        encode(memory);
        WriteDurably(stream, memory.ToArray());
    }

    public override void Move(string from, string to)
    {
        Count();
        base.Move(from, to);
    }

    public override void Delete(string file)
    {
        Count();
        base.Delete(file);
    }

    private void Count()
    {
        // With failAt at 2, operations 0 and 1 pass and the third throws. The counter keeps
        // rising, so later ones throw too.
        if (_operations++ >= failAt)
        {
            throw error ?? new IOException("The disk is gone.");
        }
    }
}
