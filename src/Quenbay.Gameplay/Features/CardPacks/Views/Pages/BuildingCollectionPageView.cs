/*
 * Lays out one album page and fills it with card views borrowed from a shared pool. Build makes
 * the paper, the spine shadow, the card grid and the page number once; Initialize then pops one
 * view for each card and sets what differs from page to page. Deinitialize gives the views back
 * and must run before the page is initialized again, because Initialize only adds to _cardViews.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>One page of the album: its paper, its number and up to eight cards in two rows.</summary>
public sealed class BuildingCollectionPageView : Component, ITemplated
{
    private const int Columns = 4;

    // At the closest zoom the page area shows half a page, one row: each row sits in its own half with room above it for the
    // rarity label that stands out of the card's top, and the page number sits in the band between the second row's buttons
    // and the paper's lower edge, so that it shows with that row.
    private const float CardTop = 60;
    /// <summary>
    /// 1165 - 1100 = 65, which makes a cell and its gap exactly half a page: the second row starts
    /// 1165 below the first, at the same place in its own half.
    /// </summary>
    private const float RowGap = BuildingCollectionPageElement.HalfHeight - CardHeight;
    private const float CardHeight = 1100;
    private const float PaperInset = Space.Medium;
    private const float PageNumberHeight = 72;
    /// <summary>
    /// What remains of a half page under a card's button: 1165 - 60 - ContentHeight. A taller card
    /// content narrows the band that the page number stands in.
    /// </summary>
    private const float PageNumberBand = BuildingCollectionPageElement.HalfHeight - CardTop - BuildingCollectionCardView.ContentHeight;

    /// <summary>
    /// The views on loan from the pool, in the order of the cards.
    /// </summary>
    private readonly List<BuildingCollectionCardView> _cardViews = [];
    private Transform[] _backgrounds = [];
    private RectTransform _cardViewContents = null!;
    private VorrText _pageNumLabel = null!;
    private Image _backgroundImage = null!;
    /// <summary>
    /// Null until the first Initialize, so an earlier Deinitialize has nothing to give back.
    /// </summary>
    private BuildingCollectionCardObjectPool? _buildingCollectionCardObjectPool;

    public Widget Build()
    {
        var spine = Stack()
            .With(new BackgroundGradient
            {
                GradientStyle = GradientStyle.Horizontal,
                Gradient = new Gradient((0, Palette.Navy.WithAlpha(0)), (1, Palette.Navy.WithAlpha(0.22f))),
            })
            .Stretch();
        // The holder spans the whole page with the shadow at its right edge, so mirroring the
        // holder moves the shadow to the left edge.
        var spineHolder = Stack(spine.Width(160).At(TextAnchor.MiddleRight)).Stretch().Ref(out Transform spineTransform);
        _backgrounds = [spineTransform];
        return Stack(
                Stack().Named("paper").Skin(Skin.Paper).Stretch(new Padding(PaperInset, PaperInset)).Ref(out _backgroundImage),
                spineHolder,
                Grid(Columns, 560, CardHeight)
                    .Set<FlowGridLayoutGroup>(grid => grid.Spacing = new Vector2(15, RowGap))
                    .Align(TextAnchor.UpperCenter)
                    .Stretch(new Padding(60, 60, CardTop, 0))
                    .Ref(out _cardViewContents),
                Caption().Named("page_number").Font(FontSize.Size58).Size(600, PageNumberHeight)
                    .On(TextAnchor.LowerCenter, 0, (PageNumberBand + PaperInset) / 2).Ref(out _pageNumLabel))
            .Named(nameof(BuildingCollectionPageView));
    }

    public void Initialize(
        IReadOnlyList<BuildingCardCollectionCard> cards,
        BuildingCollectionCardObjectPool pool,
        BuildingCardCollection buildingCardCollection,
        BuildingWarehouseManager buildingWarehouseManager,
        IslandsManager islandsManager,
        PopupManager popupManager,
        TutorialInputChecker tutorialInputChecker,
        int pageIndex,
        int totalPages,
        AlbumAssets? albumAssets)
    {
        _buildingCollectionCardObjectPool = pool;
        foreach (var background in _backgrounds)
        {
            // Pages lie in pairs: index 0 keeps its shadow on the right and index 1 is mirrored to
            // have it on the left, so the two shadows meet in the fold between them.
            background.LocalScale = new Vector3(pageIndex % 2 == 1 ? -1 : 1, 1, 1);
        }

        foreach (var card in cards)
        {
            var view = pool.Pop(_cardViewContents);
            view.Initialize(card, buildingCardCollection, buildingWarehouseManager, islandsManager, popupManager, tutorialInputChecker);
            _cardViews.Add(view);
        }

        // The index counts from zero and the label from one: index 0 of 3 pages is shown as page 1
        // of 3.
        _pageNumLabel.LocalizedString = Localization.Format(
            Localization.Key("page_x_y"), Localization.Integer(pageIndex + 1), Localization.Integer(totalPages));
        _backgroundImage.Color = albumAssets?.CollectionColour ?? Color.White;
    }

    public void Deinitialize()
    {
        // The pool gets the list itself, so it is cleared only after the views are handed over.
        _buildingCollectionCardObjectPool?.PushAll(_cardViews);
        _cardViews.Clear();
    }

    public void OnFocusChanged()
    {
        // Counts and warehouse slots may have changed while another window had the focus, so each
        // view reads them again.
        foreach (var view in _cardViews)
        {
            view.UpdateVisuals();
        }
    }

    /// <summary>
    /// Searches only the cards on this page and gives null when the building has none here.
    /// </summary>
    public BuildingCollectionCardView? GetCardView(BuildingProperties building) =>
        _cardViews.Find(view => view.Card?.BuildingProperties == building);
}
