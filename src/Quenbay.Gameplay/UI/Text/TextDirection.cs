using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>What it takes to show a text in the current culture's script and reading direction.</summary>
public static class TextDirection
{
    public static bool IsRightToLeft => Localization.CurrentCulture.Info.TextInfo.IsRightToLeft;

    public static TextAnchor HorizontallySwapTextAnchor(TextAnchor anchor) =>
        Enum.IsDefined(anchor) ? anchor + 2 - (2 * ((int)anchor % 3)) : anchor;

    /// <summary>A translated text as a left-to-right renderer must draw it in the current culture.</summary>
    public static string Shape(string text)
    {
        var language = Localization.IsCurrentCultureArabic ? Localization.CurrentCulture.Info.TwoLetterISOLanguageName : null;
        return language switch
        {
            "ar" => ArabicFixer.Fix(text),
            "fa" => ArabicFixer.FixPersian(text),

            // Arabic script, such as the name of a language in the language list, is joined and turned round in any culture.
            _ when ArabicLetters.AnyIn(text) => ArabicFixer.Fix(text, useHinduNumbers: false),
            _ when text.Contains(ArabicFixer.StartOfVerbatim) => text.Replace(ArabicFixer.StartOfVerbatim.ToString(), "")
                .Replace(ArabicFixer.EndOfVerbatim.ToString(), ""),
            _ => text,
        };
    }

    /// <summary>Marks a text, such as a file path, to be shown as written in every culture: no digits changed, no letters turned round.</summary>
    public static string Verbatim(string text) => $"{ArabicFixer.StartOfVerbatim}{text}{ArabicFixer.EndOfVerbatim}";

    /// <summary>
    /// A file path shown as written, which a line may break only after a folder separator: neither at its hyphens nor at its
    /// spaces. A name longer than its line is then split or shrunk like any other long word.
    /// </summary>
    public static string FilePath(string path)
    {
        var text = new System.Text.StringBuilder(path.Length + 16);
        foreach (var character in path)
        {
            text.Append(character == ' ' ? '\u00A0' : character);
            if (character is '/' or '\\')
            {
                text.Append('\u200B');
            }
            else if (character == '-')
            {
                text.Append('\u2060');
            }
        }

        return Verbatim(text.ToString());
    }

    /// <summary>Translates, shapes and sets a text. With an <paramref name="alignment"/>, also mirrors that where the culture asks for it.</summary>
    internal static void Show(TextGraphic target, ILocalizedString? value, bool toUpper, TextAnchor? alignment)
    {
        if (value is null)
        {
            target.Text = "";
            return;
        }

        var text = (toUpper ? Localization.ToUpper(value) : value).Translate();
        target.Text = Shape(text);
        target.WrapsFromRight = ArabicLetters.AnyIn(text);
        if (alignment is { } original)
        {
            target.Alignment = IsRightToLeft ? HorizontallySwapTextAnchor(original) : original;
        }
    }
}
