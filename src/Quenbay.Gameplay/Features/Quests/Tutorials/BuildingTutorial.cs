using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>A state tutorial about one building of the current island group, kept valid while buildings come and go.</summary>
public abstract class BuildingTutorial<TBuilding, TState>(
    StorageDictionary storage, TutorialType tutorialType, TutorialDependencies tutorialDependencies)
    : StateTutorial<TState>(storage, tutorialType, tutorialDependencies)
    where TBuilding : Building
    where TState : struct, Enum
{
    private IslandGroup? _subscribedGroup;

    /// <summary>The building the tutorial points at, or none.</summary>
    public TBuilding? Building { get; private set; }

    public override bool CanBegin => base.CanBegin && FindBuilding();

    public override void Begin()
    {
        base.Begin();
        if (Building == null)
        {
            Stop();
        }
    }

    public override void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        UnsubscribeGroup();
        if (Building != null)
        {
            ReleaseBuilding();
        }

        base.OnIslandGroupChanged(islandGroup);
        if (!FindBuilding())
        {
            Stop();
            return;
        }

        if (islandGroup != null)
        {
            islandGroup.BuildingRemovedEvent += OnBuildingRemoved;
            _subscribedGroup = islandGroup;
        }

        OnBuildingChosen(Building!);
    }

    public override void Deinitialize()
    {
        if (Building != null)
        {
            ReleaseBuilding();
        }

        UnsubscribeGroup();
        base.Deinitialize();
    }

    protected virtual void OnBuildingRemoved(Building building, IslandId islandId)
    {
        if (!ReferenceEquals(building, Building))
        {
            return;
        }

        // The old target's subscriptions go with it, and the replacement takes them over.
        ReleaseBuilding();
        if (FindBuilding())
        {
            OnBuildingChosen(Building!);
            RaiseStateChanged();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Which building the tutorial is about.</summary>
    protected abstract bool BuildingPredicate(TBuilding building);

    /// <summary>Forgets the target; subclasses first drop the subscriptions they made in <see cref="OnBuildingChosen"/>.</summary>
    protected virtual void ReleaseBuilding() => Building = null;

    /// <summary>
    /// A running tutorial took this building as its target (when it begins, after an island group change, or in place of a
    /// removed one); subclasses subscribe to the target here, and only here.
    /// </summary>
    protected virtual void OnBuildingChosen(TBuilding building)
    {
    }

    protected virtual TBuilding? GetBuilding() => IslandsManager.CurrentIslandGroup.FindBuilding<TBuilding>(BuildingPredicate);

    private bool FindBuilding()
    {
        if (Building != null && !BuildingPredicate(Building))
        {
            ReleaseBuilding();
        }

        Building ??= GetBuilding();
        return Building != null;
    }

    private void UnsubscribeGroup()
    {
        if (_subscribedGroup != null)
        {
            _subscribedGroup.BuildingRemovedEvent -= OnBuildingRemoved;
            _subscribedGroup = null;
        }
    }
}
