namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>A range of player levels with its own islands, card packs and album pages.</summary>
public enum Chapter
{
    AnyOrNone = 0,
    Chapter01 = 1,
    Chapter02 = 2,
    Chapter03 = 3,
    Chapter04 = 4,
    Chapter05 = 5,
    Chapter06 = 6,
    Chapter07 = 7,
    Chapter08 = 8,
    Chapter09 = 9,
    Chapter10 = 10,
    Chapter11 = 11,
    Chapter12 = 12,
}
