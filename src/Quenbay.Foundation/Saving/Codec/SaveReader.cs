/*
 * Decodes tagged big-endian values from a stream into scalars, texts, lists, arrays and
 * string-keyed maps. Read takes one tag byte and its payload, and calls itself one level deeper
 * for the contents of a container. New texts enter a table in reading order, and a repeated text
 * is just an index into it, so values have to be read from first to last through the same reader.
 * Truncated input, unknown tags and excessive nesting raise FormatException.
 */
using System.Buffers;
using System.Numerics;
using System.Text;

namespace Quenbay.Foundation.Saving.Codec;

/// <summary>Reads one tree that a <see cref="SaveWriter"/> wrote. Damaged input ends in an exception, whatever it claims.</summary>
public sealed class SaveReader(Stream stream)
{
    private const int MaximumDepth = 256;

    // A count is believed only this far; beyond it, memory grows with the data that is really there.
    private const int LargestReservation = 1024;

    private readonly List<string> _stringTable = [];

    public object? DeserializeObject() => Read(depth: 0);

    /// <summary>
    /// Each byte adds seven bits, lowest group first: 0xAC 0x02 gives 44 + (2 &lt;&lt; 7) = 300.
    /// The shifts 0 to 28 allow five bytes, and a fifth that still has its top bit set ends in the
    /// exception.
    /// </summary>
    public uint ReadLength()
    {
        var length = 0u;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var part = ReadWord<byte>();
            length |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                return length;
            }
        }

        throw new FormatException("Invalid length.");
    }

    internal static void CheckDepth(int depth)
    {
        // The root is depth 0, so 256 passes and 257 throws. The bound keeps damaged input from
        // exhausting the stack through Read's recursion.
        if (depth > MaximumDepth)
        {
            throw new FormatException($"Values are nested more than {MaximumDepth} deep.");
        }
    }

    /// <summary>
    /// Signed values are read as the unsigned word of the same width and cast, which keeps their
    /// bits. A Decimal takes its four ints in the order in which decimal.GetBits gave them to the
    /// writer.
    /// </summary>
    private object? Read(int depth)
    {
        CheckDepth(depth);
        return (SaveTag)ReadWord<byte>() switch
        {
            SaveTag.Null => null,
            SaveTag.True => true,
            SaveTag.False => false,
            SaveTag.Byte => ReadWord<byte>(),
            SaveTag.SByte => (sbyte)ReadWord<byte>(),
            SaveTag.Char => (char)ReadWord<ushort>(),
            SaveTag.Int16 => (short)ReadWord<ushort>(),
            SaveTag.UInt16 => ReadWord<ushort>(),
            SaveTag.Int32 => ReadInt(),
            SaveTag.UInt32 => ReadWord<uint>(),
            SaveTag.Int64 => (long)ReadWord<ulong>(),
            SaveTag.UInt64 => ReadWord<ulong>(),
            SaveTag.Single => BitConverter.UInt32BitsToSingle(ReadWord<uint>()),
            SaveTag.Double => BitConverter.UInt64BitsToDouble(ReadWord<ulong>()),
            SaveTag.Decimal => new decimal([ReadInt(), ReadInt(), ReadInt(), ReadInt()]),
            SaveTag.NewText => ReadNewText(),
            SaveTag.RepeatedText => ReadRepeatedText(),
            SaveTag.List => ReadList(depth),
            SaveTag.Array => ReadList(depth).ToArray(),
            SaveTag.Map => ReadMap(depth),
            var unknown => throw new FormatException($"Unknown type ({(char)unknown}) encountered."),
        };
    }

    private List<object?> ReadList(int depth)
    {
        var count = ReadLength();
        var list = new List<object?>(Reservation(count));
        while (list.Count < count)
        {
            list.Add(Read(depth + 1));
        }

        return list;
    }

    private Dictionary<string, object?> ReadMap(int depth)
    {
        var count = ReadLength();
        var map = new Dictionary<string, object?>(Reservation(count));
        while (map.Count < count)
        {
            // Arguments are evaluated left to right, so the key is read before its value, as
            // written. A key that is not text fails the cast, and a null or duplicate key makes
            // Add throw, so each round adds exactly one entry.
            map.Add((string)Read(depth + 1)!, Read(depth + 1));
        }

        return map;
    }

    private string ReadNewText()
    {
        var bytes = new ArrayBufferWriter<byte>();
        for (var left = ReadLength(); left > 0;)
        {
            // Takes at most 1024 bytes a round: a length of 3000 is read as 1024, 1024 and 952. A
            // false length runs out of data in Fill before its full size is reserved.
            var size = Reservation(left);
            Fill(bytes.GetSpan(size)[..size]);
            bytes.Advance(size);
            left -= (uint)size;
        }

        // The first new text gets index 0, the next 1, matching the table count that SaveWriter
        // uses as the index.
        _stringTable.Add(Encoding.UTF8.GetString(bytes.WrittenSpan));
        return _stringTable[^1];
    }

    private string ReadRepeatedText()
    {
        var index = ReadLength();
        return index < _stringTable.Count ? _stringTable[(int)index] : throw new FormatException("String table index out of bounds.");
    }

    private int ReadInt() => (int)ReadWord<uint>();

    private T ReadWord<T>()
        where T : IBinaryInteger<T>, IUnsignedNumber<T>
    {
        Span<byte> bytes = stackalloc byte[T.Zero.GetByteCount()];
        Fill(bytes);
        return T.ReadBigEndian(bytes, isUnsigned: true);
    }

    private void Fill(Span<byte> bytes)
    {
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
        {
            throw new FormatException("Unexpected end of stream.");
        }
    }

    private static int Reservation(uint count) => (int)Math.Min(count, LargestReservation);
}
