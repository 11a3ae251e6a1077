/*
 * Runs one building lesson, for which the derived class supplies a building filter and the texts.
 * Begin finishes at once if the building already stands; otherwise DetermineState derives the step
 * from the focussed island and the requested popups, and does so again after each change to them.
 * The island group's BuildingAddedEvent sets the short construction time, and its builder's
 * StopBuildingEvent decides between the end of the lesson and another try. Both subscriptions
 * follow the current island group and are dropped in Deinitialize.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>
/// Has the player place one building of the tutorial card pack, from the album through the collection to the build confirmation.
/// The building placed finishes its construction within a few seconds.
/// </summary>
public abstract class BuildTutorial : StateTutorial<BuildTutorial.TutorialState>
{
    public const string TutorialCardPackKey = "purchase_cardpack_tutorial_pack";
    public const double BuildDuration = 3.0;

    /// <summary>
    /// This and the builder below are the objects actually subscribed to, kept so that Unsubscribe
    /// reaches them after the current group has changed.
    /// </summary>
    private IslandGroup? _subscribedGroup;
    private BuildingBuilder? _subscribedToBuilder;

    protected BuildTutorial(
        StorageDictionary storage, TutorialType tutorialType, TutorialDependencies tutorialDependencies, Func<BuildingProperties, bool> isWanted)
        : base(storage, tutorialType, tutorialDependencies)
    {
        // A missing pack and a pack without a match both give null, which CanBegin turns into a
        // tutorial that does not begin.
        BuildingProperties = tutorialDependencies.BuildingCardPackManager.GetCardPackWithBaseKey(TutorialCardPackKey)?.GuaranteedBuildings
            .FirstOrDefault(isWanted);
    }

    public enum TutorialState
    {
        None = 0,
        OpenIsland = 1,
        IntroText = 2,
        OpenAlbums = 3,
        OpenCollection = 4,
        SelectBuilding = 5,
        ConfirmBuild = 6,
        OutroText = 7,
    }

    /// <summary>The building to place; none when the tutorial pack holds no building of the kind.</summary>
    public BuildingProperties? BuildingProperties { get; }

    public override bool CanQuit => true;

    public override bool CanBegin => base.CanBegin && BuildingProperties != null;

    public virtual ILocalizedString? IntroText => null;

    public virtual ILocalizedString? OpenAlbumsText => null;

    public virtual ILocalizedString? OutroText => null;

    /// <summary>The building of the lesson once the player has placed it on the island, for the words that follow; none before.</summary>
    public Building? PlacedBuilding => CurrentIslandGroup?.FindBuilding<Building>(building => building.BuildingProperties == BuildingProperties);

    /// <summary>
    /// Tests the properties of grid tiles, where PlacedBuilding looks for Building objects, so true
    /// here need not mean that PlacedBuilding is non-null.
    /// </summary>
    private bool HasBuiltBuilding => CurrentIslandGroup?.FindBuilding<GridTile>(
        tile => tile.Properties is BuildingProperties properties && properties == BuildingProperties) != null;

    public override void Begin()
    {
        base.Begin();
        if (HasBuiltBuilding)
        {
            Finish();
            return;
        }

        DetermineState();
    }

    /// <summary>
    /// Only the two text steps react; in the others a dismissal changes nothing.
    /// </summary>
    public void TextDismissed()
    {
        switch (State)
        {
            case TutorialState.OutroText:
                Finish();
                break;
            case TutorialState.IntroText:
                State = TutorialState.OpenAlbums;
                break;
        }
    }

    public override void OnPopupOpened(PopupRequest request) => DetermineState();

    public override void OnPopupClosed(PopupRequest request, bool instant) => DetermineState();

    public override void OnFocussedIslandChanged(BaseIsland? island) => DetermineState();

    public override void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        Unsubscribe();
        base.OnIslandGroupChanged(islandGroup);
        // With no island group there is nothing to build on or listen to, so the lesson stops
        // before subscribing.
        if (islandGroup == null)
        {
            Stop();
            return;
        }

        islandGroup.BuildingAddedEvent += OnBuildingAdded;
        _subscribedGroup = islandGroup;
        _subscribedToBuilder = islandGroup.BuildingBuilder;
        _subscribedToBuilder.StopBuildingEvent += OnStopBuilding;
    }

    public override void Deinitialize()
    {
        Unsubscribe();
        base.Deinitialize();
    }

    private void DetermineState()
    {
        // The first matching arm wins, so the order matters: with both the albums and the
        // collection requested, the collection decides and the step is SelectBuilding. The text
        // steps come first so that popup and focus changes cannot cut a text short. In a lesson
        // with an intro, closing the album without another of these popups leads back to
        // IntroText, not to OpenAlbums.
        State = State switch
        {
            TutorialState.OutroText or TutorialState.IntroText => State,
            _ when IslandsManager.FocussedIsland == null => TutorialState.OpenIsland,
            _ when PopupManager.IsPopupRequested<BuildConfirmPopupRequest>() => TutorialState.ConfirmBuild,
            _ when PopupManager.IsPopupRequested<BuildingCollectionPopupRequest>() => TutorialState.SelectBuilding,
            _ when PopupManager.IsPopupRequested<AlbumsPopupRequest>() => TutorialState.OpenCollection,
            _ when IntroText != null => TutorialState.IntroText,
            _ => TutorialState.OpenAlbums,
        };
    }

    private void OnBuildingAdded(Building building, IslandId islandId)
    {
        // Other buildings added meanwhile keep their own construction time.
        if (building.BuildingProperties == BuildingProperties)
        {
            building.OverrideConstructionDuration(BuildDuration);
        }
    }

    private void OnStopBuilding(BuildingPreview? preview)
    {
        // Building can stop without a placement, so the island is checked and not the preview.
        // Nothing placed leads back to OpenAlbums for another try; a placed building ends the
        // lesson, after the outro if there is one.
        if (!HasBuiltBuilding)
        {
            State = TutorialState.OpenAlbums;
        }
        else if (OutroText == null)
        {
            Finish();
        }
        else
        {
            State = TutorialState.OutroText;
        }
    }

    /// <summary>
    /// Clearing the fields makes a second call harmless, which matters as both a group change and
    /// Deinitialize come through here.
    /// </summary>
    private void Unsubscribe()
    {
        _subscribedGroup?.BuildingAddedEvent -= OnBuildingAdded;
        _subscribedGroup = null;
        _subscribedToBuilder?.StopBuildingEvent -= OnStopBuilding;
        _subscribedToBuilder = null;
    }
}
