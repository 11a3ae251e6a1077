using System.Buffers;
using System.Numerics;
using System.Text;

namespace Quenbay.Foundation.Saving.Codec;

/// <summary>Writes one tree of storage values: a tag and a big-endian payload for each, with repeated texts shared through a table.</summary>
public sealed class SaveWriter(Stream stream, Dictionary<string, uint>? stringTable = null)
{
    private const int SerializationBufferLength = 20;

    private readonly byte[] _buffer = new byte[SerializationBufferLength];

    // A table handed in is emptied and used again, so that a file saved over and over does not grow a new one each time.
    private readonly Dictionary<string, uint> _stringTable = Empty(stringTable ?? []);

    public static byte[] Encode(object? root)
    {
        using var memory = new MemoryStream();
        new SaveWriter(memory).SerializeObject(root);
        return memory.ToArray();
    }

    public void SerializeObject(object? value) => Write(value, depth: 0);

    /// <summary>Seven bits a byte, lowest first; the top bit says that more follow.</summary>
    public void WriteLength(uint length)
    {
        for (; length >= 0x80; length >>= 7)
        {
            stream.WriteByte((byte)(length | 0x80));
        }

        stream.WriteByte((byte)length);
    }

    private void Write(object? value, int depth)
    {
        try
        {
            // The reader's limit, so that nothing is saved that could not be loaded.
            SaveReader.CheckDepth(depth);
            switch (value)
            {
                case Dictionary<string, object?> map:
                    WriteCounted(SaveTag.Map, (uint)map.Count);
                    foreach (var (key, item) in map)
                    {
                        Write(key, depth + 1);
                        Write(item, depth + 1);
                    }

                    break;
                case List<object?> or object?[]:
                    var items = (IReadOnlyList<object?>)value;
                    WriteCounted(value is Array ? SaveTag.Array : SaveTag.List, (uint)items.Count);
                    foreach (var item in items)
                    {
                        Write(item, depth + 1);
                    }

                    break;
                case string text:
                    WriteText(text);
                    break;
                default:
                    stream.Write(_buffer, 0, EncodeScalar(value));
                    break;
            }
        }
        catch (Exception error) when (error is not CaughtException)
        {
            throw new CaughtException($"SerializeObject exception of object of type {value?.GetType().ToString() ?? "null"}", error);
        }
    }

    private void WriteText(string text)
    {
        if (_stringTable.TryGetValue(text, out var index))
        {
            WriteCounted(SaveTag.RepeatedText, index);
            return;
        }

        var length = Encoding.UTF8.GetByteCount(text);
        WriteCounted(SaveTag.NewText, (uint)length);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        Encoding.UTF8.GetBytes(text, bytes);
        stream.Write(bytes, 0, length);
        ArrayPool<byte>.Shared.Return(bytes);
        _stringTable.Add(text, (uint)_stringTable.Count);
    }

    private void WriteCounted(SaveTag tag, uint count)
    {
        stream.WriteByte((byte)tag);
        WriteLength(count);
    }

    /// <summary>Puts the tag and the payload into the buffer and returns how much of it they fill.</summary>
    private int EncodeScalar(object? value) => value switch
    {
        null => Put(SaveTag.Null),
        bool flag => Put(flag ? SaveTag.True : SaveTag.False),
        char unit => Put(SaveTag.Char, unit),
        float number => Put(SaveTag.Single, BitConverter.SingleToUInt32Bits(number)),
        double number => Put(SaveTag.Double, BitConverter.DoubleToUInt64Bits(number)),
        sbyte number => Put(SaveTag.SByte, number),
        byte number => Put(SaveTag.Byte, number),
        short number => Put(SaveTag.Int16, number),
        ushort number => Put(SaveTag.UInt16, number),
        int number => Put(SaveTag.Int32, number),
        uint number => Put(SaveTag.UInt32, number),
        long number => Put(SaveTag.Int64, number),
        ulong number => Put(SaveTag.UInt64, number),
        decimal number => Put<int>(SaveTag.Decimal, decimal.GetBits(number)),
        _ => throw new FormatException($"Can't serialize object {value} of type {value.GetType()} because it is not a storable type."),
    };

    private int Put(SaveTag tag) => Put<byte>(tag);

    private int Put<T>(SaveTag tag, params ReadOnlySpan<T> words)
        where T : IBinaryInteger<T>
    {
        _buffer[0] = (byte)tag;
        var length = 1;
        // The span form is each number's own: the array form is shared interface code, which would box every number it writes.
        foreach (var word in words)
        {
            word.TryWriteBigEndian(_buffer.AsSpan(length), out var written);
            length += written;
        }

        return length;
    }

    private static Dictionary<string, uint> Empty(Dictionary<string, uint> table)
    {
        table.Clear();
        return table;
    }
}
