/*
 * Has BuildTutorial teach with the first commercial building among the tutorial pack's guaranteed
 * ones.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>The town's first business.</summary>
public sealed class BuildCommercialTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildTutorial(storage, TutorialType.BuildCommercial, tutorialDependencies, properties => properties is CommercialBuildingProperties)
{
    public override ILocalizedString? OpenAlbumsText => Localization.Key("tutorial_commercial_provide_jobs");

    /// <summary>
    /// Being non-null, this makes the lesson wait for TextDismissed after the building is placed.
    /// </summary>
    public override ILocalizedString? OutroText => Localization.Key("tutorial_commercial_earn_profit");
}
