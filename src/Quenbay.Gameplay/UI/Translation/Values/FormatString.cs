/*
 * Holds the format and its arguments untranslated and renders them at each Translate, so the
 * result can follow a change of culture.
 */
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A translated format filled with translated arguments.</summary>
internal sealed class FormatString(ILocalizedString format, ILocalizedString[] args) : ILocalizedString
{
    private readonly ILocalizedString _format = format ?? throw new ArgumentNullException(Localization.LogPrefix + nameof(format));

    public string Translate()
    {
        var translated = Array.ConvertAll(args, static argument => (object)argument.Translate());
        // Spare arguments are ignored, but a placeholder beyond the last, such as {2} with two
        // arguments, throws a FormatException.
        return string.Format(_format.Translate(), translated);
    }

    public override string ToString() => $"[FormatString={_format}, Args={string.Join<ILocalizedString>(", ", args)}]";
}
