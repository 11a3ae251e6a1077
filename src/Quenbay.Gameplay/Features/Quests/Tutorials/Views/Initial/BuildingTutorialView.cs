using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.BuildTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>From the HUD's album button through the album and the collection to the card of the building to place.</summary>
public abstract class BuildingTutorialView<T> : TutorialView<T>
    where T : BuildTutorial
{
    private const int AlbumPictureAboveCentre = 60;

    private HUDCollectionButton? _hudCollectionButton;
    private AlbumsPopup? _albumsPopup;
    private BuildingCollectionPopup? _buildingCollectionPopup;

    public override bool CanShow => base.CanShow && Tutorial!.State switch
    {
        State.OpenIsland or State.IntroText or State.OpenAlbums or State.OutroText => !IsShowingPopup,
        State.OpenCollection => TopPopup is AlbumsPopup,
        State.SelectBuilding => TopPopup is BuildingCollectionPopup { IsAnimatingStickers: false },
        State.ConfirmBuild => TopPopup is BuildConfirmPopup,
        _ => false,
    };

    public override void Initialize(T tutorial, TutorialViewDependencies dependencies)
    {
        _hudCollectionButton = dependencies.HUDView.HUDCollectionButton;
        _albumsPopup = dependencies.PopupManagerView.GetPopup<AlbumsPopup>();
        _buildingCollectionPopup = dependencies.PopupManagerView.GetPopup<BuildingCollectionPopup>();
        base.Initialize(tutorial, dependencies);
        _buildingCollectionPopup?.ToggleScrolling(false);
        _buildingCollectionPopup?.IsAnimatingChangedEvent += OnCollectionAnimatingChanged;
    }

    public override void Deinitialize()
    {
        if (_buildingCollectionPopup is not null)
        {
            _buildingCollectionPopup.ToggleScrolling(true);
            _buildingCollectionPopup.IsAnimatingChangedEvent -= OnCollectionAnimatingChanged;
            _buildingCollectionPopup = null;
        }

        base.Deinitialize();
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenIsland:
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case State.IntroText when tutorial.IntroText is { } intro:
                ShowDialog(intro, AdvisorPositionType.Right, useOverlay: true, tutorial.TextDismissed);
                break;
            case State.OpenAlbums when _hudCollectionButton is not null:
                if (tutorial.OpenAlbumsText is { } text)
                {
                    ShowDialog(text, AdvisorPositionType.Right);
                }

                Pointer?.ShowPointer(this, _hudCollectionButton.MaskTransform, verticalOffset: 50);
                Mask?.ShowMask(this, _hudCollectionButton.MaskTransform);
                break;
            case State.OpenCollection when _albumsPopup?.GetFirstAlbumView() is { } album:
                // The hand touches the album's picture, not its top edge, where it would stand on the episode's name.
                Pointer?.ShowPointer(this, album.MaskTransform, verticalOffset: AlbumPictureAboveCentre);
                Mask?.ShowMask(this, album.MaskTransform);
                break;
            case State.SelectBuilding when tutorial.BuildingProperties is { } building
                && _buildingCollectionPopup?.ScrollToCardView(building)?.GetCardView(building) is { } card:
                // From below: above the button the card shows its name, its counts and its happiness, which the hand would cover.
                Pointer?.ShowPointer(this, card.BuildButtonMask, TutorialPointer.FromBelow);
                Mask?.ShowMask(this, card.FullItemMask);
                break;
            case State.OutroText when tutorial.OutroText is { } outro:
                // The new building stands in the middle of the screen: the balloon rises above it, and she stays full size beside her
                // balloon, at the edge, clear of the building. It stands below the city's totals at the top, or beside the building,
                // for the new home's residents or the shop's jobs count there.
                ShowDialog(
                    outro, AdvisorPositionType.Right, useOverlay: true, tutorial.TextDismissed, dialogYOffset: AboveTheBuildingDialogOffset,
                    alsoClearOf: CityTotals, clearOfOnScreen: tutorial.PlacedBuilding is { } placed ? OnScreen(placed) : null);
                break;
        }

        InputHandler?.DisableInput(InputHandlerFlags.Island);
    }

    private void OnCollectionAnimatingChanged() => UpdateTutorialVisibility();
}
