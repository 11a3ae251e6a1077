namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>The kinds of token in a JSON text.</summary>
internal enum JsonToken
{
    None,
    CurlyOpen,
    CurlyClose,
    SquaredOpen,
    SquaredClose,
    Colon,
    Comma,
    String,
    Number,
    True,
    False,
    Null,
}
