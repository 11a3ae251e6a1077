/*
 * Shows one album card with its three building counts and a button, in a view that is borrowed
 * from a pool and reused. Initialize stores the card and the services and ends in UpdateVisuals,
 * which asks the warehouse and the islands afresh and keeps the slot it finds in _warehouseSlot;
 * the button later acts on that slot, building from it or else opening the sticker popup.
 * StickerAnimationRoutine lays a temporary sticker over the card and marks the card as stuck once
 * it has played. Deinitialize clears the card, the slot and the sticker, so that nothing carries
 * over to the next card.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;
using System.Collections;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>One card in the album, with how many of it stand, wait to be built and are stored, and the button that builds or shows it.</summary>
public sealed partial class BuildingCollectionCardView : Component, IObjectPoolElement
{
    private readonly float _stickTweenerDelay = 0.15f;
    private readonly Template<StickerAnimationView> _stickerAnimationView = Ui.TemplateOf<StickerAnimationView>();

    private BuildingCardView _buildingCardView = null!;
    private VorrButton _button = null!;
    private VorrText _buttonText = null!;
    private VorrText _collectionCountText = null!;
    private VorrText _storedCountText = null!;
    private VorrText _buildCountText = null!;
    private RectTransform _cardHolder = null!;
    private RectTransform _fullItemMask = null!;
    private RectTransform _buildButtonMask = null!;
    private IslandsManager _islandsManager = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private BuildingCardCollection _buildingCardCollection = null!;
    private PopupManager _popupManager = null!;
    private TutorialInputChecker _tutorialInputChecker = null!;
    /// <summary>
    /// Looked up again by each UpdateVisuals, so a click acts on what the last refresh found; null
    /// when no rewarded building was found.
    /// </summary>
    private BuildingWarehouseSlot? _warehouseSlot;
    /// <summary>
    /// Set from the start of a sticker's animation until RemoveSticker takes it away; still set
    /// after an animation that was cut off.
    /// </summary>
    private StickerAnimationView? _sticker;

    /// <summary>
    /// Null until Initialize and again after Deinitialize; the methods that need a card test it and
    /// do nothing without one.
    /// </summary>
    public BuildingCardCollectionCard? Card { get; private set; }

    public RectTransform FullItemMask => _fullItemMask;

    public RectTransform BuildButtonMask => _buildButtonMask;

    public void Initialize(
        BuildingCardCollectionCard card,
        BuildingCardCollection buildingCardCollection,
        BuildingWarehouseManager buildingWarehouseManager,
        IslandsManager islandsManager,
        PopupManager popupManager,
        TutorialInputChecker tutorialInputChecker)
    {
        Card = card;
        _tutorialInputChecker = tutorialInputChecker;
        (_buildingCardCollection, _buildingWarehouseManager, _islandsManager, _popupManager) =
            (buildingCardCollection, buildingWarehouseManager, islandsManager, popupManager);

        // Comes last, because it reads the card and the managers stored above.
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (Card is not { } card)
        {
            return;
        }

        var baseKey = card.BuildingProperties.BaseKey;
        _warehouseSlot = _buildingWarehouseManager.FindRewardedBuilding(baseKey);
        // An Empty card reads "view" whatever the warehouse holds; for other states a found slot
        // gives a green "build", and no slot gives "buy".
        var (key, style) = (card.StickerState, _warehouseSlot) switch
        {
            (StickerState.Empty, _) => ("view", ButtonStyleType.Large_Rectangle_Blue),
            (_, not null) => ("build", ButtonStyleType.Large_Rectangle_Green),
            _ => ("buy", ButtonStyleType.Large_Rectangle_Blue),
        };
        _buttonText.LocalizedString = Localization.Key(key);
        _button.SetInteractableStyle(style);
        _button.ApplyStyle(style);
        _buildCountText.LocalizedString = Localization.Integer(_islandsManager.GetTotalBuildingCount(baseKey));
        _collectionCountText.LocalizedString = Localization.Integer(_buildingWarehouseManager.GetRewardedBuildingCount(baseKey));
        _storedCountText.LocalizedString = Localization.Integer(_buildingWarehouseManager.GetStoredBuildingCount(baseKey));
        // A card that is Owned but not yet Sticked is still drawn as not owned, so that the
        // sticker animation has something to reveal.
        _buildingCardView.Initialize(card, _popupManager, owned: card.StickerState == StickerState.Sticked);
    }

    public void OnCardClicked() => OpenStickerPopup();

    public void OnButtonClicked()
    {
        if (_warehouseSlot is not null)
        {
            BuildFromWarehouse(_warehouseSlot);
        }
        else
        {
            OpenStickerPopup();
        }
    }

    public void OnFocusChanged() => UpdateVisuals();

    /// <summary>Sticks the owned card into its place and then shows it in colour.</summary>
    public IEnumerator StickerAnimationRoutine()
    {
        yield return new WaitForSeconds(_stickTweenerDelay);
        // The view may have been deinitialized during the delay, which clears Card. From here on
        // the routine uses its local copy, so the card marked at the end is the one it began with.
        if (Card is not { } card)
        {
            yield break;
        }

        // An earlier run may have been cut off and left its sticker behind; it goes before the new
        // one takes its field.
        RemoveSticker();
        var sticker = _sticker = _stickerAnimationView.Instantiate(_cardHolder);
        sticker.BuildingCardView.Initialize(card, _popupManager, owned: true);
        var finished = false;
        sticker.Tweener.FinishedPlaying += OnFinished;
        AudioManager.PlayClip(Clip.CardSlide);
        sticker.Tweener.PlayFromStart();
        // OnFinished marks the card as stuck before it sets the flag, so the refresh after this
        // wait already draws the card as owned.
        yield return new WaitUntil(() => finished);
        UpdateVisuals();

        void OnFinished(UI.Tweens.Tweener tweener)
        {
            tweener.FinishedPlaying -= OnFinished;
            RemoveSticker();
            AudioManager.PlayClip(Clip.CardDrop);
            _buildingCardCollection.MarkAsSticked(card.BuildingProperties);
            finished = true;
        }
    }

    public void Deinitialize()
    {
        // Stops this view's routines before the sticker and the card they work with are taken
        // away.
        StopAllRoutines();
        RemoveSticker();
        _buildingCardView.Deinitialize();
        Card = null;
        _warehouseSlot = null;
    }

    /// <summary>
    /// Takes away a sticker whose animation was cut off, as when the album closes in the middle of it: the card stays owned and
    /// is stuck at the next opening, and the sticker must not play on over whatever card this view shows next.
    /// </summary>
    private void RemoveSticker()
    {
        if (_sticker is not { } sticker)
        {
            return;
        }

        // The field is emptied first, so a second call finds nothing to destroy.
        _sticker = null;
        sticker.BuildingCardView.Deinitialize();
        sticker.Owner.DestroyNow();
    }

    private void OpenStickerPopup()
    {
        if (Card is not { } card || !_tutorialInputChecker.IsInteractionAllowed())
        {
            return;
        }

        // A building that already stands is passed as itself; otherwise the popup gets only the
        // building's properties.
        _popupManager.RequestInActiveSequence(card.Building is { } placed
            ? new BuildingStickerPopupRequest(placed)
            : new BuildingStickerPopupRequest(card.BuildingProperties));
    }

    private void BuildFromWarehouse(BuildingWarehouseSlot slot)
    {
        // The island is looked up by the building's origin within the current island group;
        // without a match the click does nothing.
        if (_islandsManager.CurrentIslandGroup.GetIsland(slot.BuildingProperties.GameOrigin) is not { } island)
        {
            return;
        }

        var builderRequest = new CollectionBuildingBuilderRequest(_buildingWarehouseManager, slot, hintPosition: null, findOpenIndex: true);
        var confirm = new BuildConfirmPopupRequest(island.BuildingBuilder, builderRequest, moveCameraToTarget: true);
        _popupManager.RequestInActiveSequence(confirm);
        // The confirmation is requested first, since it is the mark below which the other popups
        // are closed.
        _popupManager.CloseAllPopupsBelow(confirm);
    }
}
