/*
 * Translates all three texts at each call, then replaces by ordinal comparison, so case counts; an
 * old value that translates to an empty text throws.
 */
namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A translation with one text replaced by another throughout.</summary>
internal sealed class LocalizedReplace(ILocalizedString value, ILocalizedString oldValue, ILocalizedString newValue) : ILocalizedString
{
    public string Translate() => value.Translate().Replace(oldValue.Translate(), newValue.Translate(), StringComparison.Ordinal);

    public override string ToString() => $"[LocalizedString={value}, OldValue={oldValue}, NewValue={newValue}]";
}
