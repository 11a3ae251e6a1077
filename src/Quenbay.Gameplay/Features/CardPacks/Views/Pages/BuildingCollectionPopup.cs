/*
 * Runs the sticker album window: it picks an album, shows its pages and sticks in newly owned
 * cards one after another. Open finds the album, takes a sorted snapshot of all albums and calls
 * CreatePages, as do the arrows through StepAlbum; CreatePages ends by starting the sticking
 * routine when there is a card to stick or to show. _activeEpisodeProperties is set only while an
 * album is open and guards the clean-up, while the two active indices point into both the snapshot
 * and the game's episode list. Sticking locks input, and StopStickers must undo that lock whenever
 * the routine is cut short.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The sticker album: one album's cards on pages, two side by side, that scroll and zoom; newly owned cards are stuck in as it opens.</summary>
public sealed partial class BuildingCollectionPopup : Popup
{
    private const float StickerStartDelay = 0.3f;

    /// <summary>
    /// Outlives closing, since Release does not clear it, so reopening can return to the stored
    /// zoom and place.
    /// </summary>
    private readonly Dictionary<int, ScrollLocation> _scrollLocations = [];
    /// <summary>
    /// Filled in the order of the game's episode list, so that one episode index serves both.
    /// </summary>
    private readonly List<BuildingCollectionEpisodeData> _buildingCollectionData = [];
    private readonly float _scrollToCardTime = 0.6f;

    private VorrText _titleLabel = null!;
    private VorrText _collectionCountLabel = null!;
    private ProgressBar _collectionBar = null!;
    private Image _backgroundImage = null!;
    private Image _albumIcon = null!;
    private CanvasGroup _canvasGroup = null!;
    private BuildingCollectionRecyclerScrollRect _recyclerScrollRect = null!;
    private PinchableView _pinchableView = null!;
    private BuildingCollectionCardObjectPool _buildingCollectionCardObjectPool = null!;
    private Properties _properties = null!;
    private BuildingCardCollection _buildingCardCollection = null!;
    private BuildingCardCollectionEpisodeProperties? _activeEpisodeProperties;
    private int _activeEpisodeIndex;
    private int _activeAlbumIndex;
    private IReadOnlyList<BuildingCardCollectionCard> _cards = [];
    private Routine? _stickStickersAnimationRoutine;
    private Routine? _glideToCardRoutine;
    /// <summary>
    /// What ToggleScrolling last asked for, kept apart from the sticking lock so that the end of
    /// the animation does not override it.
    /// </summary>
    private bool _scrollingAllowed = true;
    private SceneObject _shade = null!;
    private Tweener _shadeFade = null!;

    public delegate void IsAnimatingChangedEventHandler();

    public event IsAnimatingChangedEventHandler? IsAnimatingChangedEvent;

    public override string AnalyticsScreenName => ScreenView.BuildingCollection;

    public bool IsAnimatingStickers { get; private set; }

    /// <summary>
    /// Null before an album is opened and after Release.
    /// </summary>
    public BuildingCardCollectionAlbumProperties? ActiveAlbum =>
        _activeEpisodeProperties is { } episode ? episode.AlbumProperties[_activeAlbumIndex] : null;

    public PinchableView PinchableView => _pinchableView;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        _properties = game.Properties;
        _buildingCardCollection = game.BuildingCardCollection;
        _recyclerScrollRect.SetServices(
            _buildingCardCollection, game.BuildingWarehouseManager, game.IslandsManager, game.PopupManager, viewModel.TutorialInputChecker,
            _buildingCollectionCardObjectPool, _pinchableView);
        // The handlers added here are removed in OnDestroy, so this should run once in the
        // window's life.
        _shadeFade.FinishedPlaying += OnShadeFadeFinished;
        PopupManager.PopupClosedEvent += OnPopupClosed;
        _buildingCollectionCardObjectPool.Fill();
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var collectionRequest = (BuildingCollectionPopupRequest)request;
        // An album named in the request wins over its buildings. With neither, the window closes
        // before it has raised the frame rate or set an episode, so Release later finds nothing to
        // undo.
        if ((collectionRequest.Album ?? FindAlbum(collectionRequest.Buildings)) is not { } album)
        {
            PopupManager.ClosePopup(request, instant: true);
            return;
        }

        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BuildingCollectionPopup);
        ShadeWindowsBelow(request);
        _canvasGroup.Interactable = true;
        RebuildCollectionData();
        var episodes = _properties.AllBuildingCardCollectionEpisodeProperties;
        // The album must belong to one of the episodes, as the index found is used unchecked.
        _activeEpisodeIndex = episodes.FindIndex(episode => episode.AlbumProperties.Contains(album));
        _activeEpisodeProperties = episodes[_activeEpisodeIndex];
        _activeAlbumIndex = _activeEpisodeProperties.AlbumProperties.IndexOf(album);
        CreatePages(scrollToRequestedBuilding: true);
    }

    public override void Close(bool instant)
    {
        // Only starts the fade; pages and state are let go in Closed. An instant close skips the
        // fade.
        if (!instant && _shade.ActiveSelf)
        {
            _shadeFade.PlayReverseFromEnd();
        }

        base.Close(instant);
    }

    public void OnPreviousChapterButtonClicked() => StepAlbum(-1);

    public void OnNextChapterButtonClicked() => StepAlbum(1);

    public void ToggleScrolling(bool active)
    {
        _scrollingAllowed = active;
        ApplyScrolling();
    }

    /// <summary>
    /// Scrolls to a building's card and gives the view of its page. A page out of sight is not jumped to, which would show the
    /// album leaping from the cards just stuck: the list glides to the card, gives no view, and says with
    /// <see cref="IsAnimatingChangedEvent"/> when it has arrived, when the page is there to ask again.
    /// </summary>
    public BuildingCollectionPageView? ScrollToCardView(BuildingProperties building)
    {
        _pinchableView.SetZoom(_pinchableView.MaxScale);
        // A new request replaces the glide under way, so that two never pull at the pages at once.
        StopGlide();
        // A building without a card in this album takes the direct way too, because there is no
        // card to glide to.
        if (_recyclerScrollRect.IsPageInSight(building) || _cards.FirstOrDefault(card => card.BuildingProperties == building) is not { } card)
        {
            return _recyclerScrollRect.ScrollToElement(building, _scrollToCardTime);
        }

        _glideToCardRoutine = StartRoutine(GlideToCard(card));
        return null;
    }

    protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        // Only coming back to the album refreshes it: a window put over it leaves the new cards being stuck behind it.
        if (IsOpen && IsInFocus && _activeEpisodeProperties is not null)
        {
            _recyclerScrollRect.OnFocusChanged();
            UpdateCountLabel();
            // Gathers the cards still Owned again, so those gained while away are stuck and those
            // already stuck are not replayed. Passing false keeps the pages from going to the
            // requested card once more.
            PlayStickStickersAnimation(scrollToRequestedBuilding: false);
        }
    }

    protected override void Closed()
    {
        Release();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _shadeFade.FinishedPlaying -= OnShadeFadeFinished;
        // The popup manager would otherwise hold on to this window and call it after it is
        // destroyed.
        PopupManager.PopupClosedEvent -= OnPopupClosed;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BuildingCollectionPopup);
        base.OnDestroy();
    }

    private void ShadeWindowsBelow(PopupRequest request)
    {
        // The window's own request may be among the open ones, so only others count as windows
        // below.
        var below = PopupManager.OpenedPopupRequests.Any(open => open != request);
        _shade.SetActive(below);
        if (below)
        {
            _shadeFade.PlayFromStart();
        }
    }

    // The window below may close while the album stays, as the opened pack does once it has handed its cards over.
    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        // Fades only when another window closed, the shade is on and no other window is left. The
        // check for reversed playback keeps a second closing from restarting a fade already under
        // way.
        if (Request is { } own && request != own && _shade.ActiveSelf && !_shadeFade.IsPlaybackReversed
            && !PopupManager.OpenedPopupRequests.Any(open => open != own))
        {
            _shadeFade.PlayReverseFromEnd();
        }
    }

    private void OnShadeFadeFinished(Tweener tweener)
    {
        // The end of the forward fade comes here as well and must leave the shade on.
        if (tweener.IsPlaybackReversed)
        {
            _shade.SetActive(false);
        }
    }

    private void Release()
    {
        // No episode means that the opening was refused or the album already released; the frame
        // rate request must not be taken back then.
        if (_activeEpisodeProperties is null)
        {
            return;
        }

        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BuildingCollectionPopup);
        // The order matters: the scroll place is read while the pages still exist and the episode
        // is still set, and clearing the episode comes last because StoreScrollLocation tests it.
        StoreScrollLocation();
        StopStickers();
        _recyclerScrollRect.Deinitialize();
        _buildingCollectionData.Clear();
        _activeEpisodeProperties = null;
    }

    /// <summary>
    /// Only the first building decides; an empty list, or a building in no album, gives null.
    /// </summary>
    private BuildingCardCollectionAlbumProperties? FindAlbum(IReadOnlyList<BuildingProperties> buildings) =>
        buildings is [var first, ..]
            ? _properties.AllBuildingCardCollectionEpisodeProperties.SelectMany(episode => episode.AlbumProperties)
                .FirstOrDefault(album => album.Contains(first))
            : null;

    private void RebuildCollectionData()
    {
        _buildingCollectionData.Clear();
        // Takes in all episodes and not just the open one, because the arrows can cross from one
        // to the next.
        foreach (var episode in _properties.AllBuildingCardCollectionEpisodeProperties)
        {
            _buildingCollectionData.Add(new BuildingCollectionEpisodeData([.. episode.AlbumProperties.Select(album =>
                new BuildingCollectionAlbumData(album, SortCards(_buildingCardCollection.GetAlbumBuildings(album))))]));
        }
    }

    /// <summary>
    /// Each later key only breaks ties: of two cards with Index 3, the one with unlock level 5
    /// precedes the one with level 8. The ordinal comparison keeps the order the same in every
    /// language. This order decides which page a card lands on.
    /// </summary>
    private static List<BuildingCardCollectionCard> SortCards(IEnumerable<BuildingCardCollectionCard> cards) =>
    [
        .. cards.OrderBy(card => card.BuildingProperties.Index)
            .ThenBy(card => card.BuildingProperties.UnlockLevel)
            .ThenBy(card => card.BuildingProperties.BuildingType)
            .ThenBy(card => card.BuildingProperties.StringReference, StringComparer.Ordinal),
    ];

    private void CreatePages(bool scrollToRequestedBuilding)
    {
        // The sticking routine works on the old album's cards and pages, so it is stopped before
        // those are taken down.
        StopStickers();
        _recyclerScrollRect.Deinitialize();
        var albumData = _buildingCollectionData[_activeEpisodeIndex].AlbumData[_activeAlbumIndex];
        _cards = albumData.BuildingCollectionCards;
        var album = albumData.AlbumProperties;
        var assets = AlbumAssetCollection.GetAsset(album.AssetReference);
        _backgroundImage.Sprite = assets?.BackgroundSprite;
        _albumIcon.Sprite = assets?.Icon;
        _titleLabel.LocalizedString = album.LocalizedName;
        UpdateCountLabel();
        _recyclerScrollRect.Initialize(_cards, assets);
        _pinchableView.CalculateMinZoom(BuildingCollectionPageElement.ItemSize);
        // With a location stored under this index the album takes up that zoom and place,
        // otherwise it starts at the closest zoom. The sticking started below may then move on
        // from either.
        if (_scrollLocations.TryGetValue(_activeAlbumIndex, out var stored))
        {
            _pinchableView.SetZoom(stored.Scale);
            _recyclerScrollRect.ScrollToNormalizedPosition(stored.NormalizedPosition);
        }
        else
        {
            _pinchableView.SetZoom(_pinchableView.MaxScale);
            _recyclerScrollRect.ScrollToNormalizedPosition(new Vector2(0.5f, 1));
        }

        PlayStickStickersAnimation(scrollToRequestedBuilding);
    }

    private void UpdateCountLabel()
    {
        // Cards that are owned but not yet stuck count too, so 2 Sticked and 1 Owned out of 8 show
        // "3/8".
        var collected = _cards.Count(card => card.StickerState != StickerState.Empty);
        _collectionCountLabel.LocalizedString = Localization.Literal(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", collected, _cards.Count));
        // The cast keeps the fraction, 3 / 8 = 0.375, where whole numbers would give 0. An album
        // without cards gets a full bar instead of a division by zero.
        _collectionBar.SetProgress(_cards.Count == 0 ? 1 : collected / (float)_cards.Count);
    }

    private void StepAlbum(int step)
    {
        if (_activeEpisodeProperties is null)
        {
            return;
        }

        // Must come before the index changes, or the place would be stored under the next album.
        StoreScrollLocation();
        var episodes = _buildingCollectionData.Count;
        var index = _activeAlbumIndex + step;
        // Runs only when the step leaves the episode, and goes on past episodes without albums:
        // there the index becomes -1 going back, or 0 with a count of 0 going forward, and both
        // fail the test again.
        while (index < 0 || index >= _buildingCollectionData[_activeEpisodeIndex].AlbumData.Count)
        {
            // Adding the count keeps a step back from turning negative: from episode 0 of 3, -1 %
            // 3 is -1, plus 3 is 2, the last episode. Going forward from 2, 3 % 3 gives 0.
            _activeEpisodeIndex = (((_activeEpisodeIndex + step) % episodes) + episodes) % episodes;
            index = step < 0 ? _buildingCollectionData[_activeEpisodeIndex].AlbumData.Count - 1 : 0;
        }

        _activeAlbumIndex = index;
        _activeEpisodeProperties = _properties.AllBuildingCardCollectionEpisodeProperties[_activeEpisodeIndex];
        CreatePages(scrollToRequestedBuilding: false);
    }

    private void StoreScrollLocation()
    {
        if (_activeEpisodeProperties is not null)
        {
            _scrollLocations[_activeAlbumIndex] = new ScrollLocation(_pinchableView.Scale, _recyclerScrollRect.NormalizedPosition);
        }
    }

    private void PlayStickStickersAnimation(bool scrollToRequestedBuilding)
    {
        StopStickers();
        // Copied into a list now, so the marking of cards during the routine does not change what
        // is walked through.
        List<BuildingCardCollectionCard> toStick = [.. _cards.Where(card => card.StickerState == StickerState.Owned)];
        // Null when the request names no building or when its first building has no card in this
        // album.
        var requested = scrollToRequestedBuilding && GetRequest<BuildingCollectionPopupRequest>() is { Buildings: [var first, ..] }
            ? _cards.FirstOrDefault(card => card.BuildingProperties == first)
            : null;
        if (toStick.Count == 0 && requested is null)
        {
            return;
        }

        // Set first: the routine's first step already tells the listeners that the sticking has started.
        IsAnimatingStickers = true;
        // Reads IsAnimatingStickers, so it follows the line that sets it.
        ApplyScrolling();
        _stickStickersAnimationRoutine = StartRoutine(StickStickers(toStick, requested));
    }

    private IEnumerator StickStickers(List<BuildingCardCollectionCard> toStick, BuildingCardCollectionCard? requested)
    {
        _pinchableView.SetZoom(_pinchableView.MaxScale);
        // Keeps the album arrows from changing the pages during the sticking; given back at the
        // end or by StopStickers.
        _canvasGroup.Interactable = false;
        IsAnimatingChangedEvent?.Invoke();
        yield return new WaitForSeconds(StickerStartDelay);
        foreach (var card in toStick)
        {
            yield return ScrollAndZoomTo(card);
            // The page is already in place, so this scroll takes no time and serves to get the
            // page's view.
            var page = _recyclerScrollRect.ScrollToElement(card.BuildingProperties, 0);
            if (page?.GetCardView(card.BuildingProperties) is { } view)
            {
                yield return view.StickerAnimationRoutine();
            }
            else
            {
                // Without a view there is nothing to animate, but the card is marked all the same,
                // or it would be gathered again at each refresh.
                _buildingCardCollection.MarkAsSticked(card.BuildingProperties);
            }

            UpdateCountLabel();
        }

        if (requested is not null)
        {
            yield return ScrollAndZoomTo(requested);
        }

        // Everything is put back before the event is raised, so listeners find the sticking over
        // and the pages free.
        _canvasGroup.Interactable = true;
        _stickStickersAnimationRoutine = null;
        IsAnimatingStickers = false;
        ApplyScrolling();
        IsAnimatingChangedEvent?.Invoke();
    }

    private IEnumerator ScrollAndZoomTo(BuildingCardCollectionCard card)
    {
        var scrolled = false;
        // Zoom and scroll run side by side for the same 0.6 seconds; only the scroll reports its
        // end, and the routine waits for that.
        _pinchableView.ZoomOverTime(1, _scrollToCardTime);
        _recyclerScrollRect.ScrollToCardOverTime(card, _scrollToCardTime, () => scrolled = true);
        yield return new WaitUntil(() => scrolled);
    }

    private IEnumerator GlideToCard(BuildingCardCollectionCard card)
    {
        var arrived = false;
        _recyclerScrollRect.ScrollToCardOverTime(card, _scrollToCardTime, () => arrived = true);
        yield return new WaitUntil(() => arrived);
        // Cleared before the event, because a listener may answer with ScrollToCardView, which
        // stops any glide still noted here.
        _glideToCardRoutine = null;
        IsAnimatingChangedEvent?.Invoke();
    }

    /// <summary>
    /// A glide that is stopped never raises its arrival event.
    /// </summary>
    private void StopGlide()
    {
        StopRoutine(_glideToCardRoutine);
        _glideToCardRoutine = null;
    }

    private void StopStickers()
    {
        StopGlide();
        // A routine cut short never reaches its own closing lines, so the lock is undone here.
        // Cards it had not marked stay Owned: stopped after 2 of 5, the next run sticks the other
        // 3.
        if (_stickStickersAnimationRoutine is not null)
        {
            StopRoutine(_stickStickersAnimationRoutine);
            _stickStickersAnimationRoutine = null;
            IsAnimatingStickers = false;
            _canvasGroup.Interactable = true;
            ApplyScrolling();
        }
    }

    // While the new cards are stuck the pages hold still under the pointer: a drag would carry the page being stuck out of sight,
    // and with it the card view that plays its sticker, and a pinch or the wheel would zoom away from the card being shown.
    private void ApplyScrolling()
    {
        var active = _scrollingAllowed && !IsAnimatingStickers;
        _recyclerScrollRect.ToggleScrolling(active);
        _pinchableView.TogglePinching(active);
    }
}
