/*
 * Leads the player from a home under construction to the tap that opens it. Begin, focus changes
 * and the home's own state events lead to DetermineState, which derives the step from the building
 * and the focussed island, while TextDismissed moves from the text to the tap. The tutorial
 * finishes once the home reports the Normal state.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Waits for the first home's construction and has the player tap it open.</summary>
public sealed class FinishConstructionTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildingTutorial<ResidentialBuilding, FinishConstructionTutorial.TutorialState>(storage, TutorialType.FinishConstruction, tutorialDependencies)
{
    public enum TutorialState
    {
        None = 0,
        WaitForConstruction = 1,
        OpenIsland = 2,
        Text = 3,
        TapBuilding = 4,
    }

    public override bool CanQuit => true;

    public override void Begin()
    {
        base.Begin();
        if (Building != null)
        {
            DetermineState();
        }
    }

    public void TextDismissed()
    {
        if (State == TutorialState.Text)
        {
            State = TutorialState.TapBuilding;
        }
    }

    public override void OnFocussedIslandChanged(BaseIsland? island)
    {
        if (Building != null)
        {
            DetermineState();
        }
    }

    /// <summary>
    /// Also accepts a home that is built but not yet opened, so the lesson can begin after
    /// construction has ended.
    /// </summary>
    protected override bool BuildingPredicate(ResidentialBuilding building) =>
        building.State is BuildingState.Constructing or BuildingState.WaitingForConstructionFinish;

    protected override void OnBuildingChosen(ResidentialBuilding building) => building.StateChangedEvent += OnTargetStateChanged;

    protected override void ReleaseBuilding()
    {
        // Unsubscribes while Building still refers to the home whose event was subscribed to,
        // before the base releases it.
        Building?.StateChangedEvent -= OnTargetStateChanged;
        base.ReleaseBuilding();
    }

    private void DetermineState()
    {
        if (Building is not { } target)
        {
            return;
        }

        // Construction is tested before focus, so the step is to wait whether or not an island is
        // focussed.
        if (target.State == BuildingState.Constructing)
        {
            State = TutorialState.WaitForConstruction;
        }
        else if (IslandsManager.FocussedIsland == null)
        {
            State = TutorialState.OpenIsland;
        }
        else if (target.State == BuildingState.WaitingForConstructionFinish && State is not TutorialState.TapBuilding)
        {
            // TapBuilding is kept while an island stays focussed, so a dismissed text does not
            // return. Losing focus sets OpenIsland, and focussing again then shows Text once more.
            State = TutorialState.Text;
        }
    }

    private void OnTargetStateChanged(BuildingState state)
    {
        if (state == BuildingState.Normal)
        {
            Finish();
        }
        else
        {
            DetermineState();
        }
    }
}
