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

    /// <summary>Translates, shapes and sets a text. With an <paramref name="alignment"/>, also mirrors that where the culture asks for it.</summary>
    internal static void Show(TextGraphic target, ILocalizedString? value, bool toUpper, TextAnchor? alignment)
    {
        if (value is null)
        {
            target.Text = "";
            return;
        }

        var text = (toUpper ? Localization.ToUpper(value) : value).Translate();
        var language = Localization.IsCurrentCultureArabic ? Localization.CurrentCulture.Info.TwoLetterISOLanguageName : null;
        var readsFromRight = text.Any(ArabicLetters.IsLetter);
        target.Text = language switch
        {
            "ar" => ArabicFixer.Fix(text),
            "fa" => ArabicFixer.FixPersian(text),

            // Arabic script, such as the name of a language in the language list, is joined and turned round in any culture.
            _ when readsFromRight => ArabicFixer.Fix(text, useHinduNumbers: false),
            _ => text,
        };
        target.WrapsFromRight = readsFromRight;
        if (alignment is { } original)
        {
            target.Alignment = IsRightToLeft ? HorizontallySwapTextAnchor(original) : original;
        }
    }
}
