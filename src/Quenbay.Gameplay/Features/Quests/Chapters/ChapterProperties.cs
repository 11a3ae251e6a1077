/*
 * Reads a chapter's type, level range and title from one configuration node, all in the
 * constructor, so an instance does not change afterwards. CreateAll makes one instance for each
 * node of type "chapter".
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>One chapter of play and the player levels that it covers.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceHiddenProperty(SymbolKey, typeof(string))]
public sealed class ChapterProperties
{
    public const string PropertyTypeKey = "chapter";

    private const string ChapterTypeKey = "chapterType";
    private const string LevelRangeKey = "levelRange";
    private const string SymbolKey = "symbol";

    public ChapterProperties(IPropertyDictionary node)
    {
        BaseKey = node.BaseKey;
        Chapter = node.GetProperty<Chapter>(ChapterTypeKey);
        LevelRange = node.GetProperty<Range<int>>(LevelRangeKey);
        // The symbol lives on only inside Title. With no property to carry its key, the attribute
        // on the class declares it.
        string symbol = node.GetProperty<string>(SymbolKey);
        // A symbol such as "3" parses and is written as a localized integer; one such as "IV" does
        // not parse and appears as it stands.
        Title = Localization.Format(
            Localization.Key("chapter_x"),
            int.TryParse(symbol, out int number) ? Localization.Integer(number) : Localization.Literal(symbol));
    }

    public string BaseKey { get; }

    [BalanceProperty(ChapterTypeKey)]
    public Chapter Chapter { get; }

    public ILocalizedString Title { get; }

    /// <summary>Both ends belong to the chapter.</summary>
    [BalanceProperty(LevelRangeKey)]
    public Range<int> LevelRange { get; }

    public static IReadOnlyList<ChapterProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, node => new ChapterProperties(node));
}
