namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A text that is the same in every language.</summary>
internal sealed class RawLiteralString(string text) : ILocalizedString
{
    public string Translate() => text;

    public override string ToString() => $"[Literal={text}]";
}
