namespace Quenbay.Foundation.Saving.Codec;

/// <summary>The byte that opens each value of a save file and names its kind.</summary>
internal enum SaveTag : byte
{
    Null = (byte)'n',
    True = (byte)'1',
    False = (byte)'0',
    Byte = (byte)'B',
    SByte = (byte)'b',
    Char = (byte)'c',
    Int16 = (byte)'s',
    UInt16 = (byte)'S',
    Int32 = (byte)'i',
    UInt32 = (byte)'I',
    Int64 = (byte)'l',
    UInt64 = (byte)'L',
    Single = (byte)'f',
    Double = (byte)'d',
    Decimal = (byte)'a',
    NewText = (byte)'$',
    RepeatedText = (byte)'#',
    List = (byte)'[',
    Array = (byte)']',
    Map = (byte)'{',
}
