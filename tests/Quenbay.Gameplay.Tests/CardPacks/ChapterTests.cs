/*
 * Checks how levels map to chapters and that the unlock event fires only when a level enters a new
 * chapter.
 */
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class ChapterTests
{
    [Fact]
    public void Levels_fall_into_chapters_and_only_crossing_into_one_announces_it()
    {
        using var game = new GameFixture();
        var chapters = game.Game.ChapterManager;
        var unlocked = new List<Chapter>();
        chapters.ChapterUnlockedEvent += unlocked.Add;

        // Level 7 is the last of Chapter01 and level 8 the first of Chapter02; level 0 belongs to
        // none.
        Assert.Equal((Chapter.Chapter01, Chapter.Chapter02), (chapters.GetChapterByLevel(7), chapters.GetChapterByLevel(8)));
        Assert.Equal(Chapter.AnyOrNone, chapters.GetChapterByLevel(0));
        Assert.False(chapters.IsChapterAvailable(Chapter.AnyOrNone));
        Assert.False(chapters.IsChapterAvailable(Chapter.Chapter02));

        // Level 7 comes first, to show that progress within a chapter stays silent.
        game.ReachLevel(7);
        Assert.Empty(unlocked);
        game.ReachLevel(8);
        Assert.Equal([Chapter.Chapter02], unlocked);
        Assert.True(chapters.IsChapterAvailable(Chapter.Chapter02));
        Assert.Equal(Chapter.Chapter02, chapters.CurrentChapter?.Chapter);
    }
}
