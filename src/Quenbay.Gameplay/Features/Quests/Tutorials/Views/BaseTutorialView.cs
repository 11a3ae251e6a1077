namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>Makes one kind of tutorial visible while it runs.</summary>
public abstract class BaseTutorialView : Component
{
    /// <summary>The tutorial type that this view serves.</summary>
    public abstract TutorialType TutorialType { get; }

    public abstract void Initialize(Tutorial tutorial, TutorialViewDependencies dependencies);

    /// <summary>Harmless on a view that is not initialised.</summary>
    public abstract void Deinitialize();
}
