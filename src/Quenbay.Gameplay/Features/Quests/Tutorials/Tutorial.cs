namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>One guided lesson.</summary>
// TODO(TutorialManager): the tutorials' common behaviour goes here; the manager implements ITutorialStatus.
public abstract class Tutorial;
