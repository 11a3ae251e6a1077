namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A piece of a translation. A negative start or length counts from the end.</summary>
internal sealed class LocalizedSubstring(ILocalizedString value, int startIndex, int? length) : ILocalizedString
{
    public string Translate()
    {
        var text = value.Translate();
        var start = startIndex < 0 ? startIndex + text.Length : startIndex;
        return length is { } count ? text.Substring(start, count < 0 ? count + text.Length : count) : text[start..];
    }

    public override string ToString() => $"[StartIndex={startIndex}, Length={length}, LocalizedString={value}]";
}
