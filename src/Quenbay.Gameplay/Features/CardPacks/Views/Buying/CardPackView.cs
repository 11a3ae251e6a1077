/*
 * Shows one shop pack as a tile and opens its info popup on a click. Build creates the parts, and
 * Initialize ties them to a pack and a game state and can be called again for another pack. A
 * locked tile listens for level-ups to lift its lock; Deinitialize ends that and also runs on
 * destruction. The picture itself is left to CardPackSnapshotView.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

/// <summary>A shop pack as a tile: its picture, how many cards it holds, a lock until its chapter, and rays when it sells for gold.</summary>
public sealed class CardPackView : BaseShopItemView
{
    private SceneObject _unlockContainer = null!;
    private VorrText _unlockLevelLabel = null!;
    private VorrText _cardAmountText = null!;
    private SceneObject _cardAmountChip = null!;
    private SceneObject _rays = null!;
    private SceneObject _infoButton = null!;
    private VorrButton _backgroundButton = null!;
    private CardPackSnapshotView _snapshotView = null!;
    private RectTransform _maskArea = null!;
    /// <summary>
    /// Kept from Initialize to Deinitialize, both to read the level and to unsubscribe from the
    /// same object.
    /// </summary>
    private GameState? _gameState;
    private PopupManager _popupManager = null!;

    public ShopBuildingCardPackProperties? CardPackProperties { get; private set; }

    public RectTransform MaskArea => _maskArea;

    public override Widget Build() => Stack(
            Sunburst(Palette.Sunlight.WithAlpha(0.8f), 560).Ref(out _rays),
            Stack(Embed(out _snapshotView)).Size(340, 400),
            Chip(Tone.Purple, Label().Ref(out _cardAmountText)).Height(60).On(TextAnchor.LowerCenter, 0, 30).Ref(out _cardAmountChip),
            Stack(Stack().Skin(Skin.Rounded).Tint(Palette.Navy.WithAlpha(0.5f)).Stretch(),
                    Column(Icon("lock", 120), Outlined().Font(FontSize.Size58).Ref(out _unlockLevelLabel)).Gap(Space.Small))
                .Stretch().Ref(out _unlockContainer))
        .Named(nameof(CardPackView)).Size(420, 440).OnClick(OnItemClicked).Ref(out _maskArea).Ref(out _backgroundButton)
        .Add(RoundButton(Skin.Info, OnItemClicked, Tone.Blue, 84).Named("pack_info").At(TextAnchor.UpperRight, -10, -10).Ref(out _infoButton));

    public void Initialize(
        ShopBuildingCardPackProperties pack, GameState gameState, PopupManager popupManager, CardPackRenderer renderer, bool showInfoButton,
        bool allowClick)
    {
        // Drops the subscription to the previous game state before the field is overwritten;
        // afterwards it could no longer be reached.
        Deinitialize();
        (CardPackProperties, _gameState, _popupManager) = (pack, gameState, popupManager);
        _snapshotView.Initialize(renderer, pack);
        // Reads the pack and the game state, so it must follow their assignment.
        UpdateLock();
        // Only a locked tile has something to wait for, so the others do not subscribe.
        if (IsLocked)
        {
            gameState.LevelUpEvent += OnLevelUp;
        }

        _rays.SetActive(pack.Cost.IsMatchingName(CurrencyType.Gold));
        _cardAmountText.LocalizedString = pack.CardAmountRange.ToLocalizedString(showOne: false);
        // The text can be empty for some ranges, and the chip is then hidden so that no blank
        // label shows.
        _cardAmountChip.SetActive(!Localization.IsNullOrEmpty(_cardAmountText.LocalizedString));
        _infoButton.SetActive(showInfoButton);
        // Governs the tile's background only; the info button calls the same handler and is
        // switched by showInfoButton.
        _backgroundButton.Interactable = allowClick;
    }

    public void OnItemClicked()
    {
        if (CardPackProperties is not null)
        {
            _popupManager.RequestInActiveSequence(new CardPackInfoPopupRequest(CardPackProperties));
        }
    }

    /// <summary>
    /// Can be called repeatedly or before Initialize: a null game state is skipped, and removing a
    /// handler that was not added does nothing.
    /// </summary>
    public void Deinitialize()
    {
        _gameState?.LevelUpEvent -= OnLevelUp;
        _gameState = null;
    }

    protected override void OnDestroy() => Deinitialize();

    /// <summary>
    /// A pack without a chapter is never locked. With a chapter that starts at level 5, the tile is
    /// locked at level 4 and open at 5.
    /// </summary>
    private bool IsLocked => _gameState is not null && CardPackProperties?.ChapterProperties is { } chapter && _gameState.Level < chapter.LevelRange.Minimum;

    private void UpdateLock()
    {
        _unlockContainer.SetActive(IsLocked);
        // Without a chapter the label keeps its old text, which stays unseen because the lock is
        // hidden.
        if (CardPackProperties?.ChapterProperties is { } chapter)
        {
            _unlockLevelLabel.LocalizedString = Localization.Integer(chapter.LevelRange.Minimum);
        }
    }

    /// <summary>
    /// The level is read from the game state and not from the arguments, so this relies on Level
    /// being raised before the event fires.
    /// </summary>
    private void OnLevelUp(int oldLevel, int newLevel) => UpdateLock();
}
