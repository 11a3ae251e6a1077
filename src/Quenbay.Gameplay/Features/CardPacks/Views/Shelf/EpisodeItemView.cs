using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shelf;

/// <summary>A row of the shelf: an episode's name and progress over all its albums, and the albums themselves.</summary>
public sealed class EpisodeItemView : Component, ITemplated
{
    private readonly Template<AlbumItemView> _albumItemViewTemplate = TemplateOf<AlbumItemView>();
    private readonly List<AlbumItemView> _albumItemViews = [];
    private VorrText _titleLabel = null!;
    private VorrText _completionLabel = null!;
    private RectTransform _albumsContainer = null!;

    /// <summary>How wide the row of an episode of so many albums stands, with its margins.</summary>
    public static float WidthFor(int albums) => (albums * AlbumItemView.Width) + (Math.Max(albums - 1, 0) * AlbumGap) + (2 * Space.Medium);

    public Widget Build() => Column(
            Row(Heading().Ref(out _titleLabel), Spacer(), Chip(Tone.Purple, Label().Ref(out _completionLabel))).Fill(),
            Row().Gap(AlbumGap).Ref(out _albumsContainer))
        .Named(nameof(EpisodeItemView)).Gap(HeadingGap).Pad(Space.Medium, Space.Small).Align(TextAnchor.UpperLeft);

    // The tutorial's rim round the first album, and the album's count badge, stand this far above the tiles: the episode's name
    // keeps clear of them.
    private const float HeadingGap = Space.Huge + Space.Tiny;

    // Beside the first album the tutorial's rim runs between the tiles, round the count badge on its corner: the next tile stands
    // clear of it.
    private const float AlbumGap = Space.Large + Space.Tiny;

    public void Initialize(BuildingCardCollectionEpisodeProperties episode, BuildingCardCollection buildingCardCollection, PopupManager popupManager)
    {
        _titleLabel.LocalizedString = episode.LocalizedName;
        foreach (var album in episode.AlbumProperties)
        {
            var view = _albumItemViewTemplate.Instantiate(_albumsContainer);
            view.Initialize(album, buildingCardCollection.GetAlbumBuildings(album), popupManager);
            _albumItemViews.Add(view);
        }

        UpdateCompletionLabel();
    }

    public void OnFocusChanged()
    {
        foreach (var view in _albumItemViews)
        {
            view.OnFocusChanged();
        }

        UpdateCompletionLabel();
    }

    public AlbumItemView? GetFirstAlbumView() => _albumItemViews is [var first, ..] ? first : null;

    public void UpdateCompletionLabel() => _completionLabel.LocalizedString = Localization.Format(
        "{0}/{1}",
        Localization.Integer(_albumItemViews.Sum(view => view.CompletedCount)),
        Localization.Integer(_albumItemViews.Sum(view => view.TotalCompletableCount)));
}
