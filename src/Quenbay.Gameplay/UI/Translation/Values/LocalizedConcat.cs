/*
 * Translates its parts at each call and glues them in array order with nothing between; an empty
 * array gives an empty text.
 */
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>Texts one after another.</summary>
internal sealed class LocalizedConcat(ILocalizedString[] args) : ILocalizedString
{
    public string Translate() => string.Concat(args.Select(static part => part.Translate()));

    public override string ToString() => $"[Concat={string.Join<ILocalizedString>(", ", args)}]";
}
