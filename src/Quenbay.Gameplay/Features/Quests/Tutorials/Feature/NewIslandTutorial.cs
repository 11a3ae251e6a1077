/*
 * Takes the player from a first text, through opening the island, to a card pack text and the
 * world map. TextShown advances one step per call and finishes after the last, while focussing an
 * island is a second way out of OpenIsland. IslandId tells users of IIslandTutorial which island
 * is wanted.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

public enum NewIslandTutorialState
{
    None = 0,
    ShowIsland = 1,
    OpenIsland = 2,
    CardPackText = 3,
    ShowWorldMap = 4,
}

/// <summary>Introduces the second island once the player's level reaches the second chapter of play.</summary>
public sealed class NewIslandTutorial : StateTutorial<NewIslandTutorialState>, IIslandTutorial
{
    private readonly GameState _gameState;
    private readonly int _triggerLevel;

    public NewIslandTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
        : base(storage, TutorialType.NewIsland, tutorialDependencies)
    {
        _gameState = gameState;
        // The threshold is read once, at construction. Missing chapter properties throw here, so a
        // broken chapter setup surfaces when the tutorial is created and not as a tutorial that
        // silently stays away.
        _triggerLevel = ChapterManager.GetChapterProperties(Chapter.Chapter02)?.LevelRange.Minimum
            ?? throw new InvalidOperationException("The new-island tutorial needs the second chapter of play.");
    }

    public IslandId IslandId => IslandId.Vorr2_A;

    public override bool CanQuit => true;

    public override bool CanBegin => base.CanBegin && _gameState.Level >= _triggerLevel;

    public override void Begin()
    {
        base.Begin();
        State = NewIslandTutorialState.ShowIsland;
    }

    public void TextShown()
    {
        switch (State)
        {
            case NewIslandTutorialState.ShowIsland:
                State = NewIslandTutorialState.OpenIsland;
                break;
            case NewIslandTutorialState.OpenIsland:
                State = NewIslandTutorialState.CardPackText;
                break;
            case NewIslandTutorialState.CardPackText:
                State = NewIslandTutorialState.ShowWorldMap;
                break;
            case NewIslandTutorialState.ShowWorldMap:
                Finish();
                break;
        }
    }

    public override void OnFocussedIslandChanged(BaseIsland? island)
    {
        // Null means no island is focussed. The state check keeps a focus change in another step
        // from skipping or repeating a text.
        if (island != null && State == NewIslandTutorialState.OpenIsland)
        {
            State = NewIslandTutorialState.CardPackText;
        }
    }
}
