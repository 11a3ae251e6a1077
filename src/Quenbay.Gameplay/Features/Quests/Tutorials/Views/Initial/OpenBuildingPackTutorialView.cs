using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.OpenBuildingPackTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>Follows the opening of the pack and says what the cards are.</summary>
public sealed class OpenBuildingPackTutorialView : TutorialView<OpenBuildingPackTutorial>
{
    // The new cards fill the middle of the screen; the balloon speaks from above them, so that the player sees every card;
    // on a narrow screen, where the cards reach its sides, the advisor stands small in the corner below them.
    private const int AboveTheCards = 360;

    private BuildingCardPackEarnPopup? _buildingCardPackEarnPopup;

    public override TutorialType TutorialType => TutorialType.OpenBuildingPack;

    public override bool CanShow => base.CanShow && TopPopup is BuildingCardPackEarnPopup;

    public override void Initialize(OpenBuildingPackTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _buildingCardPackEarnPopup = dependencies.PopupManagerView.GetPopup<BuildingCardPackEarnPopup>();
        base.Initialize(tutorial, dependencies);
        _buildingCardPackEarnPopup?.StateChangedEvent += OnEarnPopupStateChanged;
    }

    public override void Deinitialize()
    {
        _buildingCardPackEarnPopup?.StateChangedEvent -= OnEarnPopupStateChanged;
        _buildingCardPackEarnPopup = null;
        base.Deinitialize();
    }

    protected override void Show()
    {
        if (Tutorial!.State == State.EarnCards)
        {
            ShowDialog("tutorial_construction_cards", AdvisorPositionType.Left, dialogYOffset: AboveTheCards, compactAdvisor: true);
        }
    }

    private void OnEarnPopupStateChanged()
    {
        switch (_buildingCardPackEarnPopup?.CurrentState)
        {
            case CardPackRenderer.State.CardsHidden or CardPackRenderer.State.CardsRevealed:
                Tutorial?.CardPackOpened();
                break;
            case CardPackRenderer.State.Exitting or CardPackRenderer.State.Finished:
                Tutorial?.CardPackCollected();
                break;
        }
    }
}
