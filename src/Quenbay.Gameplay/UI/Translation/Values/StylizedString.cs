/*
 * Wraps the text, translated at each call, in an opening and a closing tag. An argument goes into
 * the opening tag only: "size" with "20" gives <size=20>text</size>, while "b" alone gives
 * <b>text</b>.
 */
namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A text inside a rich-text tag.</summary>
internal sealed class StylizedString(ILocalizedString original, string tag, string? argument = null) : ILocalizedString
{
    public const string ColorTag = "color";
    public const string FontSizeTag = "size";
    public const string BoldTag = "b";
    public const string ItalicTag = "i";

    private string OpenTag => argument is null ? tag : $"{tag}={argument}";

    public string Translate() => $"<{OpenTag}>{original.Translate()}</{tag}>";

    public override string ToString() => $"[StylizedString={original}, OpenTag={OpenTag}, CloseTag={tag}]";
}
