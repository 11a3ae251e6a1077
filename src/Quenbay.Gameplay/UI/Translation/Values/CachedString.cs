/*
 * Pairs the last text with the culture it was made for, so a change in the original alone, with no
 * new culture, goes unnoticed.
 */
namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>Another text, translated anew only when the culture has changed since the last time.</summary>
internal sealed class CachedString(ILocalizedString original) : ILocalizedString
{
    private readonly ILocalizedString _original = original ?? throw new ArgumentNullException(Localization.LogPrefix + nameof(original));
    private Localization.Culture? _culture;
    private string? _text;

    public string Translate()
    {
        var culture = Localization.CurrentCulture;
        // A null text marks the first call, before anything is cached.
        if (_text is null || _culture != culture)
        {
            (_text, _culture) = (_original.Translate(), culture);
        }

        return _text;
    }

    public override string ToString() => $"[CachedString={_original}]";
}
