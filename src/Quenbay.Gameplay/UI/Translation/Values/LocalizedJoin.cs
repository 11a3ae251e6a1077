/*
 * Translates the separator as well as the parts at each call; a single part comes out without any
 * separator.
 */
namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>Texts with a separator between them.</summary>
internal sealed class LocalizedJoin(ILocalizedString separator, ILocalizedString[] args) : ILocalizedString
{
    public string Translate() => string.Join(separator.Translate(), args.Select(static part => part.Translate()));

    public override string ToString() => $"[Separator={separator}, Args={string.Join<ILocalizedString>(", ", args)}]";
}
