/*
 * Shows one album as a clickable tile and opens that album through the popup manager. Build
 * creates the widgets, and Initialize then stores the album and its cards and fills them in. The
 * counts are worked out from the cards' sticker states at each call, so UpdateBadges, which also
 * runs on a focus change, picks up cards that changed in the meantime.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shelf;

/// <summary>One album on the shelf: its icon and name, how much of it is collected, and how many cards wait to be stuck in.</summary>
public sealed class AlbumItemView : Component, ITemplated
{
    private Image _albumImage = null!;
    private VorrText _nameText = null!;
    private BadgeView _badgeView = null!;
    private ProgressBadge _progressBadge = null!;
    private RectTransform _maskTransform = null!;
    private PopupManager _popupManager = null!;
    private BuildingCardCollectionAlbumProperties? _albumProperties;
    private IReadOnlyList<BuildingCardCollectionCard> _albumBuildings = [];

    /// <summary>How wide a tile stands in its episode's row.</summary>
    public const float Width = 420;

    public RectTransform MaskTransform => _maskTransform;

    /// <summary>
    /// Counts every card that is not Empty, so cards that are Owned but still wait to be stuck in
    /// are included.
    /// </summary>
    public int CompletedCount => _albumBuildings.Count(card => card.StickerState != StickerState.Empty);

    public int TotalCompletableCount => _albumBuildings.Count;

    /// <summary>
    /// The button's own click sound is switched off because OnClicked plays the clip itself;
    /// otherwise a click would sound twice.
    /// </summary>
    public Widget Build() => Column(
            Portrait(FrameGradientType.Purple, Icon(230).Ref(out _albumImage)).Size(320, 300),
            Label().Font(FontSize.Size44).Size(360, 60).Ref(out _nameText),
            Embed(out _progressBadge),
            Badge().Ref(out _badgeView))
        .Named(nameof(AlbumItemView)).Skin(Skin.Paper).Pad(Space.Medium, Space.Medium).Gap(Space.Small).Width(Width)
        .OnClick(OnClicked).Set<VorrButton>(button => button.ClickSound = null).Ref(out _maskTransform);

    public void Initialize(BuildingCardCollectionAlbumProperties albumProperties, IReadOnlyList<BuildingCardCollectionCard> cards, PopupManager popupManager)
    {
        (_albumProperties, _albumBuildings, _popupManager) = (albumProperties, cards, popupManager);
        // An album without an asset gets a null sprite instead of failing.
        _albumImage.Sprite = AlbumAssetCollection.GetAsset(albumProperties.AssetReference)?.Icon;
        _nameText.LocalizedString = albumProperties.LocalizedName;
        UpdateBadges();
    }

    public void UpdateBadges()
    {
        var (completed, total) = (CompletedCount, TotalCompletableCount);
        // Of ten cards with three Empty and two Owned, the bar shows 7/10 and the badge 2. An
        // album without cards has 0 of 0 and so counts as completed.
        _progressBadge.Initialize(completed, total, completed == total);
        _badgeView.SetAmount(_albumBuildings.Count(card => card.StickerState == StickerState.Owned));
    }

    public void OnFocusChanged() => UpdateBadges();

    public void OnClicked()
    {
        // The popup manager is set together with the album, so this check also keeps a click
        // before Initialize from reaching a null manager.
        if (_albumProperties is not null)
        {
            AudioManager.PlayClip(Clip.ButtonClick);
            _popupManager.RequestInActiveSequence(new BuildingCollectionPopupRequest(_albumProperties));
        }
    }
}
