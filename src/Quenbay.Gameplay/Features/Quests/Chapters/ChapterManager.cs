/*
 * Finds chapters by comparing player levels with the configured level ranges. Lookups by level go
 * through FindByLevel, which takes the first range that holds the level or gives null;
 * GetChapterByLevel turns that null into AnyOrNone. The current chapter is worked out from the
 * game state's level on each call, so there is none to keep in step or save.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Chapters;

/// <summary>Tells which chapter a level belongs to, and announces the level-up that enters a new one.</summary>
public sealed class ChapterManager : IStorable
{
    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;

    public ChapterManager(StorageDictionary storage, IReadOnlyList<ChapterProperties> chapterPropertiesList, GameState gameState)
    {
        _storage = storage;
        _gameState = gameState;
        ChapterPropertiesList = chapterPropertiesList;
        gameState.LevelUpEvent += OnLevelUpEvent;
    }

    public delegate void ChapterUnlockedEventHandler(Chapter chapter);

    /// <summary>A jump over several chapters raises it once, for the last.</summary>
    public event ChapterUnlockedEventHandler? ChapterUnlockedEvent;

    public IReadOnlyList<ChapterProperties> ChapterPropertiesList { get; }

    public ChapterProperties? CurrentChapter => FindByLevel(_gameState.Level);

    public Chapter GetChapterByLevel(int level) => FindByLevel(level)?.Chapter ?? Chapter.AnyOrNone;

    public Chapter GetUnlockChapterForBuilding(BuildingProperties buildingProperties) => GetChapterByLevel(buildingProperties.UnlockLevel);

    public ChapterProperties? GetChapterProperties(Chapter chapter) =>
        chapter == Chapter.AnyOrNone ? null : ChapterPropertiesList.FirstOrDefault(properties => properties.Chapter == chapter);

    /// <summary>
    /// Compares with the minimum only, so chapters already passed stay available. For AnyOrNone or
    /// a chapter without properties the right side is null, and the comparison gives false.
    /// </summary>
    public bool IsChapterAvailable(Chapter chapter) => _gameState.Level >= GetChapterProperties(chapter)?.LevelRange.Minimum;

    /// <summary>
    /// Hands back the storage it was given, unchanged.
    /// </summary>
    public StorageDictionary Serialize() => _storage;

    private ChapterProperties? FindByLevel(int level) =>
        ChapterPropertiesList.FirstOrDefault(chapter => level >= chapter.LevelRange.Minimum && level <= chapter.LevelRange.Maximum);

    private void OnLevelUpEvent(int oldLevel, int newLevel)
    {
        // With ranges 1 to 9 and 10 to 19, going from 9 to 10 raises the event and going from 10
        // to 11 does not.
        var chapter = GetChapterByLevel(newLevel);
        if (chapter != GetChapterByLevel(oldLevel))
        {
            ChapterUnlockedEvent?.Invoke(chapter);
        }
    }
}
