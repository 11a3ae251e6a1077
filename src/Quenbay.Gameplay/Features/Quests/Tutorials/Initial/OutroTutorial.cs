/*
 * Shows two closing texts and then the city's stats, each left through TextShown. Begin sets the
 * first step, and the third call of TextShown after it finishes the tutorial: GreatText,
 * DevelopCityText, CityStats, end.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>The closing words of the first sequence and a look at the city's bars; finishing it ends the initial tutorial.</summary>
public sealed class OutroTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<OutroTutorial.TutorialState>(storage, TutorialType.Outro, tutorialDependencies)
{
    public enum TutorialState
    {
        None = 0,
        GreatText = 1,
        DevelopCityText = 2,
        CityStats = 3,
    }

    public override bool CanQuit => true;

    public override void Begin()
    {
        base.Begin();
        State = TutorialState.GreatText;
    }

    public void TextShown()
    {
        switch (State)
        {
            case TutorialState.DevelopCityText:
                State = TutorialState.CityStats;
                break;
            case TutorialState.CityStats:
                Finish();
                break;
            // Covers GreatText and also None, so a call before the first step is set leads to
            // DevelopCityText rather than being ignored.
            default:
                State = TutorialState.DevelopCityText;
                break;
        }
    }
}
