/*
 * Fills a scrolling column with one row per episode and sizes the window to the longest row.
 * Initialize takes the collection and the episodes from the model, Open creates the rows from
 * them, and Closed destroys them again. While the popup is open it also holds a request for an
 * unlimited frame rate, which is pushed in Open and popped under the same source.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shelf;

/// <summary>The shelf of albums: a row for each episode, a tile for each album, each with its progress.</summary>
public sealed class AlbumsPopup : Popup
{
    private readonly Template<EpisodeItemView> _episodeItemViewTemplate = TemplateOf<EpisodeItemView>();
    /// <summary>
    /// Holds the rows in episode order from Open until Release; focus changes and GetFirstAlbumView
    /// work on this list.
    /// </summary>
    private readonly List<EpisodeItemView> _episodeItemViews = [];
    private RectTransform _episodesContainer = null!;
    private BuildingCardCollection _buildingCardCollection = null!;
    private IReadOnlyList<BuildingCardCollectionEpisodeProperties> _allEpisodeProperties = [];

    private const float MinimumWidth = 2300;

    // The window's frame on either side, and the scrolled column's own margins.
    private const float FrameAndScrollMargins = (2 * 60) + (2 * Space.Small) + Space.Medium;

    public override string AnalyticsScreenName => ScreenView.Albums;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Needs a model with a running game; a null Game would fail here.
        _buildingCardCollection = model.Game!.BuildingCardCollection;
        _allEpisodeProperties = model.Game.Properties.AllBuildingCardCollectionEpisodeProperties;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.AlbumsPopup);
        foreach (var episode in _allEpisodeProperties)
        {
            var row = _episodeItemViewTemplate.Instantiate(_episodesContainer);
            row.Initialize(episode, _buildingCardCollection, PopupManager);
            _episodeItemViews.Add(row);
        }

        // The window grows to the widest episode, so that no row runs under its frame; a small screen scales the whole window down.
        var widest = _allEpisodeProperties.Select(episode => episode.AlbumProperties.Count).DefaultIfEmpty(0).Max();
        // Max throws on an empty sequence, so having no episodes counts as zero albums and the
        // minimum width applies. WidthFor covers a row with its gaps and padding, and the frame
        // and scroll margins come on top.
        SetDialogWidth(Math.Max(MinimumWidth, EpisodeItemView.WidthFor(widest) + FrameAndScrollMargins));
    }

    /// <summary>
    /// Looks into the first row only: null while no rows exist, and also when the first episode has
    /// no albums, even if a later one has some.
    /// </summary>
    public AlbumItemView? GetFirstAlbumView() => _episodeItemViews is [var first, ..] ? first.GetFirstAlbumView() : null;

    protected override Widget Build()
    {
        var list = ScrollColumn().Height(700).Ref(out ScrollView scroll);
        // Open puts the rows into the scroll view's content, not the scroll view itself, so that
        // they move with it.
        _episodesContainer = scroll.Content;
        return Dialog("albums", list, width: MinimumWidth, frame: Tone.Purple, ribbon: Tone.Orange);
    }

    protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        // Each row passes this on to its tiles and then renews its own total, so the shelf catches
        // up with cards stuck in elsewhere.
        foreach (var row in _episodeItemViews)
        {
            row.OnFocusChanged();
        }
    }

    protected override void Closed()
    {
        Release();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.AlbumsPopup);
        base.OnDestroy();
    }

    private void Release()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.AlbumsPopup);
        foreach (var row in _episodeItemViews)
        {
            row.Owner.DestroyNow();
        }

        // The rows are destroyed by now; left in the list, they would still be reached by a focus
        // change and would come before the rows of the next Open.
        _episodeItemViews.Clear();
    }
}
