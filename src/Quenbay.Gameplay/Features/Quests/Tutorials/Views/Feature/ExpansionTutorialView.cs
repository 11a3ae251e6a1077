using Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Gameplay.World.Input;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Expansion.ExpansionTutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Tells of expansions, then points at the chosen block's sign and at the gold button of its buy popup.</summary>
public sealed class ExpansionTutorialView : TutorialView<ExpansionTutorial>
{
    private BuyExpansionPopup? _buyExpansionPopup;

    // About how far inside the gold button's outer end the fingertip rests, clear of its label.
    private const float SideFingertipInset = 40;

    public override TutorialType TutorialType => TutorialType.Expansion;

    public override bool CanShow => base.CanShow && CanShowOnIsland && (Tutorial!.State == State.BuyExpansion
        ? TopPopup is BuyExpansionPopup
        : !IsShowingPopup);

    public override void Initialize(ExpansionTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _buyExpansionPopup = dependencies.PopupManagerView.GetPopup<BuyExpansionPopup>();
        base.Initialize(tutorial, dependencies);
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.IntroText1:
                Text("tutorial.expansion_1");
                break;
            case State.IntroText2:
                Text("tutorial.expansion_2");
                break;
            case State.IntroText3:
                Text("tutorial.show_you");
                break;
            case State.IntroText4:
                Text("tutorial.expansion_3");
                break;
            case State.OpenExpansion when tutorial.ExpansionBlock?.BuySign is { } sign:
                FocusOnGridObject(sign, showMask: true, isImageClickable: false, 400, showPointer: true, 100, 0);
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
                break;
            case State.BuyExpansion when _buyExpansionPopup is not null:
                var gold = _buyExpansionPopup.BuyWithGoldMaskTransform;
                Mask?.ShowMask(this, gold);

                // The hand comes in from the popup's outer side, as the cash button with its price stands right above the gold one.
                Pointer?.ShowPointer(
                    this, gold, TextDirection.IsRightToLeft ? 90 : -90, verticalOffset: (gold.Rect.Width / 2) - SideFingertipInset);
                break;
            case State.FinishText:
                Text("tutorial.well_done");
                break;
        }
    }

    private void Text(string key) =>
        ShowDialog(key, AdvisorSides.Right, useOverlay: true, continueCallback: Tutorial!.TextDismissed);
}
