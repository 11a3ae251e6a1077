/*
 * Shows one closing dialog per tutorial state, and puts a mask on the city's progress bars for the
 * last. Initialize caches the bars' transform, which Show reads later. Each dialog gets the
 * tutorial's TextShown as its continue callback, so the view itself never changes the state.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.OutroTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>The closing words, and the city's bars to keep an eye on.</summary>
public sealed class OutroTutorialView : TutorialView<OutroTutorial>
{
    private RectTransform? _cityStatsBars;

    public override TutorialType TutorialType => TutorialType.Outro;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    public override void Initialize(OutroTutorial tutorial, TutorialViewDependencies dependencies)
    {
        // Set before base.Initialize, so that the bars are already known should Show run from
        // there.
        _cityStatsBars = dependencies.HUDView.CityProgressBars.BarsTutorialMask;
        base.Initialize(tutorial, dependencies);
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.GreatText:
                ShowDialog("great", AdvisorPositionType.Left, useOverlay: true, tutorial.TextShown);
                break;
            case State.DevelopCityText:
                ShowDialog("tutorial_outro_develp_city", AdvisorPositionType.Left, useOverlay: true, tutorial.TextShown);
                break;
            case State.CityStats:
                ShowDialog("tutorial_outro_city_stats", AdvisorPositionType.Left, continueCallback: tutorial.TextShown);
                // Without the bars only the mask is skipped; the dialog and its callback are
                // already in place.
                if (_cityStatsBars is not null)
                {
                    Mask?.ShowMask(this, _cityStatsBars);
                }

                break;
        }
    }
}
