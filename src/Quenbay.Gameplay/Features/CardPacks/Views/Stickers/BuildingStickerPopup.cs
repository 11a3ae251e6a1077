/*
 * Shows one building's card page, with two faces chosen by whether the request carries a placed
 * Building: its own stats and a row of the placed ones, or a preview and where to find it.
 * Initialize must run before Open, because it stores the managers that later steps use. Open
 * copies the request into fields, then UpdateContent fills the page and ChooseCardPacks picks up
 * to two packs to offer. Both pack items send their purchase to Buy, which refreshes the page
 * through UpdateContent but leaves the chosen packs as they were. Closed hides the stats and
 * banner and destroys the building cards.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Pictures;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

/// <summary>The detail page of a card: the building and its stats, and either where the placed ones stand or where one can be found.</summary>
public sealed partial class BuildingStickerPopup : Popup
{
    private const float CameraScrollSeconds = 0.6f;
    /// <summary>
    /// Only fills the merge hint text here. BuildingStickerPopupBuildingCardItem compares levels
    /// with its own literal 5, so the two must change together.
    /// </summary>
    private const int MergeLevel = 5;

    /// <summary>
    /// The cards created by FillPlacedBuildings. This popup owns them and must destroy them through
    /// ClearBuildingCards, or a refill would add a second row beside the first.
    /// </summary>
    private readonly List<BuildingStickerPopupBuildingCardItem> _buildingCards = [];
    private readonly Template<BuildingStickerPopupBuildingCardItem> _buildingCardTemplate = TemplateOf();

    private VorrText _titleLabel = null!;
    private VorrText _subtitleLabel = null!;
    private BuildingPopupIconContainer _iconContainer = null!;
    private BuildingPopupStatsContainer _statsContainer = null!;
    private EventHeader _eventBanner = null!;
    private SceneObject[] _extraXPBadges = [];
    private VorrText[] _extraXPBadgeTexts = [];
    private SceneObject _ownedGO = null!;
    private SceneObject _notOwnedGO = null!;
    private SceneObject _cardPacksContainer = null!;
    private SceneObject _notInCardPacksContainer = null!;
    private VorrText _mergeLevelText = null!;
    private BuildingImage _mergeBuildingImage = null!;
    private SceneObject _whereToFindGO = null!;
    private SceneObject _placedBuildingsGO = null!;
    private VorrText _notYetBuiltText = null!;
    private RectTransform _buildingCardParent = null!;
    private BuildingStickerPopupCardPackItem _topCardPackItem = null!;
    private BuildingStickerPopupCardPackItem _bottomCardPackItem = null!;
    private IslandsManager _islandsManager = null!;
    private BuildingCardPackManager _buildingCardPackManager = null!;
    private GameState _gameState = null!;
    private CardPackRenderer _cardPackRenderer = null!;
    private IslandsManagerView _islandsManagerView = null!;
    private ChapterManager _chapterManager = null!;
    private EventDirector _eventDirector = null!;
    /// <summary>
    /// Null until the first Open. Closed leaves it set, unlike Building, and the next Open
    /// overwrites it.
    /// </summary>
    private BuildingProperties? _buildingProperties;
    private MultipliedXPEvent? _multipliedXPEvent;
    /// <summary>
    /// Null when no pack qualifies; the matching item then hides itself and the buy handlers do
    /// nothing.
    /// </summary>
    private ShopBuildingCardPackProperties? _topCardPack;
    private ShopBuildingCardPackProperties? _bottomCardPack;

    public override string AnalyticsScreenName => ScreenView.BuildingSticker;

    /// <summary>
    /// Null means the player is looking at the kind of building rather than at a placed one, and
    /// this alone decides which face of the page is shown.
    /// </summary>
    public Building? Building { get; set; }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        (_islandsManager, _buildingCardPackManager, _gameState, _chapterManager, _eventDirector) =
            (game.IslandsManager, game.BuildingCardPackManager, game.GameState, game.ChapterManager, game.EventDirector);
        _cardPackRenderer = viewModel.CardPackRenderer;
        _islandsManagerView = viewModel.IslandsManagerView;

        // The advice opens by itself only once the first tutorials are over.
        var tutorials = game.TutorialStatus;
        // The tutorial flag is passed as a function, so it is read when the stats container asks
        // for it and not frozen at the value it has during Initialize.
        _statsContainer.Initialize(
            game.GameState, game.TimeKeeper, PopupManager, game.VIPGameManager, () => tutorials.InitialTutorialFinished, game.BuildingWarehouseManager,
            game.IslandsManager, OnCloseClicked);

        // The stats stand under the card's picture, near the popup's bottom: their advice opens beside them, towards the packs.
        _statsContainer.OpenTooltipsBeside();
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var sticker = (BuildingStickerPopupRequest)request;
        Building = sticker.Building;
        _buildingProperties = sticker.BuildingProperties;
        // Looked up once per opening and kept until Closed, so a refresh after a purchase still
        // shows the event found here. The lookup must come before UpdateContent, which reads the
        // field for the badges and banner.
        _multipliedXPEvent = _eventDirector.GetActiveEvent<MultipliedXPEvent>();
        UpdateContent();
        ChooseCardPacks();
    }

    public void OnBuyTopCardPackClicked()
    {
        if (_topCardPack is not null)
        {
            Buy(_topCardPack);
        }
    }

    public void OnBuyBottomCardPackClicked()
    {
        if (_bottomCardPack is not null)
        {
            Buy(_bottomCardPack);
        }
    }

    protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        // The tooltips are raised above popups only while this one has focus, so they don't cover
        // another popup opened on top of it.
        _statsContainer.SetTooltipsAbovePopups(IsInFocus);
    }

    protected override void Closed()
    {
        _statsContainer.Hide();
        _eventBanner.Hide();
        _multipliedXPEvent = null;
        Building = null;
        ClearBuildingCards();
        base.Closed();
    }

    /// <summary>
    /// Fills everything except the pack offers from _buildingProperties and Building. It can run
    /// repeatedly while the popup is open: it also brings back the stats and banner that Buy hides,
    /// and rebuilds the placed cards from scratch.
    /// </summary>
    private void UpdateContent()
    {
        if (_buildingProperties is not { } record)
        {
            return;
        }

        _titleLabel.LocalizedString = record.LocalizedName;
        var rarity = RaritySpriteAssetCollection.Of(record.BuildingRarity);
        _subtitleLabel.LocalizedString = rarity.LocalizedNameWithBuildingAffix;
        _subtitleLabel.ApplyStyle(rarity.TextStyleType);
        if (Building is { } building)
        {
            _iconContainer.Show(building);
            _statsContainer.ShowBuildingContent(building, showUpgrade: false);
        }
        else
        {
            _iconContainer.Show(record, dyeData: null);
            _statsContainer.ShowPreviewContent(record);
        }

        UpdateEventContent();

        _ownedGO.SetActive(Building is not null);
        _notOwnedGO.SetActive(Building is null);
        _placedBuildingsGO.SetActive(Building is not null);
        _whereToFindGO.SetActive(Building is null);
        _notYetBuiltText.LocalizedString = Localization.Format(Localization.Key("building.missingText"), record.LocalizedName);
        if (Building is not null)
        {
            FillPlacedBuildings(record);
        }
        else
        {
            // FillPlacedBuildings may have switched this text off during an earlier opening, so it
            // has to be switched on again here.
            _notYetBuiltText.Owner.SetActive(true);
        }
    }

    private void UpdateEventContent()
    {
        // True unless the building is a converting one whose conversion is in some state other
        // than Idle. No building at all, or one that cannot convert, therefore counts as idle and
        // keeps the event badges.
        var conversionIdle = Building is not ICurrencyConversionBuilding { CurrencyConversion.State: not CurrencyConversionState.Idle };
        var extraXP = _multipliedXPEvent is not null && conversionIdle;
        foreach (var badge in _extraXPBadges)
        {
            badge.SetActive(extraXP);
        }

        if (_multipliedXPEvent is { } multiplied && extraXP)
        {
            foreach (var text in _extraXPBadgeTexts)
            {
                text.LocalizedString = EventUtils.GetMultiplierText(multiplied.Specs.Multiplier, 1);
            }

            _eventBanner.Show(multiplied);
        }
        else
        {
            _eventBanner.Hide();
        }
    }

    /// <summary>
    /// Picks the offers among packs that are not for the tutorial, can contain this building and
    /// can currently be generated. Sorting by chapter before FirstOrDefault makes each offer the
    /// match with the lowest chapter: with matches from chapters 2 and 5, the one from chapter 2 is
    /// shown.
    /// </summary>
    private void ChooseCardPacks()
    {
        if (_buildingProperties is not { } record)
        {
            return;
        }

        List<ShopBuildingCardPackProperties> candidates =
        [
            .. _buildingCardPackManager.ShopBuildingCardPacks
                .Where(pack => pack.Availability != BuildingCardPackAvailability.Tutorial
                    && _buildingCardPackManager.CanPackContainBuilding(pack, record.BaseKey)
                    && _buildingCardPackManager.CanGenerateValidBuildingCardPack(pack))
                .OrderBy(pack => pack.Chapter),
        ];
        _topCardPack = candidates.FirstOrDefault(pack => pack.CardPackType == CardPackContentType.Chapter && pack.Cost.IsMatchingName(CurrencyType.Cash));
        _bottomCardPack = candidates.FirstOrDefault(pack => MatchesBuilding(pack, record));
        // Both items are initialized even with a null pack, because that call is what hides an
        // item left visible by an earlier opening.
        _topCardPackItem.Initialize(record, _topCardPack, _chapterManager, _buildingCardPackManager, _cardPackRenderer, Buy);
        _bottomCardPackItem.Initialize(record, _bottomCardPack, _chapterManager, _buildingCardPackManager, _cardPackRenderer, Buy);

        var inPacks = _topCardPack is not null || _bottomCardPack is not null;
        var mergedFrom = record.EvolvesFromBuildingProperties;
        // These two conditions are exact opposites, so one container is shown at a time. With
        // neither a pack nor a building to merge from, the packs container is the active one, with
        // both of its items hidden.
        _cardPacksContainer.SetActive(inPacks || mergedFrom is null);
        _notInCardPacksContainer.SetActive(!inPacks && mergedFrom is not null);
        if (!inPacks && mergedFrom is not null)
        {
            _mergeLevelText.LocalizedString = Localization.Format(
                Localization.Key("earn_by_merging"), Localization.Integer(MergeLevel), mergedFrom.LocalizedName);
            _mergeBuildingImage.Initialize(mergedFrom, MaterialType.UIClip, maxImageWidth: 180);
        }
    }

    /// <summary>
    /// A common building needs a pack of its own type, whatever the price: a common Residential
    /// building matches only a Residential pack, and a common building of a type not listed matches
    /// none. For other rarities the type is ignored and the pack must cost gold.
    /// </summary>
    private static bool MatchesBuilding(ShopBuildingCardPackProperties pack, BuildingProperties building) =>
        building.BuildingRarity == BuildingRarity.Common
            ? (building.BuildingType, pack.CardPackType) switch
            {
                (BuildingType.Residential, CardPackContentType.Residential) => true,
                (BuildingType.Commercial, CardPackContentType.Commercial) => true,
                (BuildingType.Community, CardPackContentType.Community) => true,
                _ => false,
            }
            : pack.Cost.IsMatchingName(CurrencyType.Gold);

    private void FillPlacedBuildings(BuildingProperties record)
    {
        ClearBuildingCards();
        // Matches by BaseKey, so buildings of the same kind count at any level, with the highest
        // level first in the row.
        var placed = _islandsManager.FindBuildings<Building>(building => building.BuildingProperties.BaseKey == record.BaseKey)
            .OrderByDescending(building => building.CurrentLevel);
        foreach (var building in placed)
        {
            var item = _buildingCardTemplate.Instantiate(_buildingCardParent);
            // The cast gives null when the current island group has no BuildingView for the
            // building. Its card is still shown, but ignores taps.
            var view = _islandsManagerView.CurrentIslandGroupView.GetGridObjectView(building) as BuildingView;
            item.Initialize(building, view, OnPlacedBuildingClicked);
            _buildingCards.Add(item);
        }

        _notYetBuiltText.Owner.SetActive(_buildingCards.Count == 0);
    }

    private void ClearBuildingCards()
    {
        foreach (var item in _buildingCards)
        {
            item.Owner.DestroyNow();
        }

        _buildingCards.Clear();
    }

    private void OnPlacedBuildingClicked(BuildingView view)
    {
        // Popups close before the camera moves, so the target is not hidden behind them. The view
        // arrives as an argument and does not depend on the cards that Closed destroys.
        PopupManager.CloseAllPopups(instant: true);
        var camera = _islandsManagerView.CurrentIslandGroupView.CameraOperatorView;
        if (camera.IsOnWorldMap)
        {
            camera.TryZoomToBuilding(view);
        }
        else
        {
            camera.ScrollTo(view.Owner, yOffset: 0, duration: CameraScrollSeconds, stopQueuedAnimations: true);
        }
    }

    /// <summary>
    /// Spends the price and grants the pack only on success, even if the popup has closed by then.
    /// The IsOpen check keeps a late callback from filling a closed page and creating cards after
    /// Closed has cleared them.
    /// </summary>
    private void Buy(ShopBuildingCardPackProperties pack)
    {
        _statsContainer.Hide();
        _eventBanner.Hide();
        // The price may be paid later, after a top-up, so the pack is granted in the callback, and only once.
        var paidNow = _gameState.SpendCurrencies(pack.Cost, CurrenciesSpentReason.ShopBuildingCardPack, (success, _, _) =>
        {
            if (success)
            {
                _buildingCardPackManager.PurchaseShopBuildingCardPack(pack, openCollectionViewOnCollect: false);
            }

            if (IsOpen)
            {
                UpdateContent();
            }
        });
        // Without immediate payment the callback may come later, so the stats and banner hidden
        // above are restored now.
        if (!paidNow)
        {
            UpdateContent();
        }
    }

    private static Template<BuildingStickerPopupBuildingCardItem> TemplateOf() => UI.Theme.Ui.TemplateOf<BuildingStickerPopupBuildingCardItem>();
}
