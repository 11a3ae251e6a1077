/*
 * Has BuildTutorial teach with the first residential building among the tutorial pack's guaranteed
 * ones.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>The first home of the town.</summary>
public sealed class BuildResidentialTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildTutorial(storage, TutorialType.BuildResidential, tutorialDependencies, properties => properties is ResidentialBuildingProperties)
{
    /// <summary>
    /// Being non-null, this adds the IntroText step, which lasts until TextDismissed moves on to
    /// the albums.
    /// </summary>
    public override ILocalizedString? IntroText => Localization.Key("tutorial_build_intro");

    public override ILocalizedString? OpenAlbumsText => Localization.Key("let_me_show_you");

    public override ILocalizedString? OutroText => Localization.Key("great_job");
}
