/*
 * Has BuildTutorial teach with the pack's first community building; with no OutroText, the lesson
 * finishes as soon as building stops with that building placed.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>A first place for the town to relax.</summary>
public sealed class BuildCommunityTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildTutorial(storage, TutorialType.BuildCommunity, tutorialDependencies, properties => properties is CommunityBuildingProperties)
{
    public override ILocalizedString? OpenAlbumsText => Localization.Key("tutorial_community_relax_happiness");
}
