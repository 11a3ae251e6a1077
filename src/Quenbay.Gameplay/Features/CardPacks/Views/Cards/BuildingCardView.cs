/*
 * Fills the widgets that Build laid out with the data of one card. Initialize passes the building
 * and its ownership to the background, frame, effects and picture, then sets the small icons,
 * texts, stars and number itself. A click asks the popup manager for the building's popup.
 * Initialize may run again for another card, and Deinitialize releases the picture and the
 * effects.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The face of one building's card: its picture, name, chapter, album, type, rarity and number, in colour once owned.</summary>
public sealed partial class BuildingCardView : Component
{
    public const float Width = 300;
    public const float Height = 440;

    private BuildingCardBackgroundView _background = null!;
    private BuildingCardFrameView _frame = null!;
    private BuildingCardEffectView _effects = null!;
    private BuildingCardBuildingImage _buildingImage = null!;
    private Image _chapterImage = null!;
    private Image _albumImage = null!;
    private Image _typeImage = null!;
    private VorrText _nameText = null!;
    private VorrText _numberText = null!;
    private VorrText _rarityText = null!;
    private Image _rarityTab = null!;
    private BuildingLevelView _rarityBadge = null!;
    /// <summary>
    /// Filled by Build with one image per star place, from left to right.
    /// </summary>
    private Image[] _stars = [];
    private PopupManager? _popupManager;

    /// <summary>
    /// Null until the first Initialize; until then a click does nothing.
    /// </summary>
    public BuildingCardCollectionCard? Card { get; private set; }

    /// <summary>The card's number in its album.</summary>
    internal VorrText NumberText => _numberText;

    public void Initialize(BuildingCardCollectionCard card, PopupManager? popupManager, bool owned)
    {
        (Card, _popupManager) = (card, popupManager);
        var building = card.BuildingProperties;
        _nameText.LocalizedString = building.LocalizedName;
        _background.Initialize(building, owned);
        _frame.Initialize(building, owned);
        _effects.Initialize(building, owned);
        _buildingImage.Initialize(building, owned);

        // Shared by the chapter and type icons, the rarity badge and the stars, so that they lose
        // their colour together when the card is not owned.
        var detailMaterial = (owned ? MaterialType.UIClip : MaterialType.UIClipDesaturated).ToMaterial();
        _chapterImage.Sprite = ChapterSettingsAssetCollection.GetAsset(card.Chapter)?.Icon;
        _chapterImage.Material = detailMaterial;
        _albumImage.Sprite = GameOriginAssetCollection.GetAsset(building.GameOrigin)?.Icon;
        _typeImage.Sprite = TypeSprite(building.BuildingType);
        _typeImage.Material = detailMaterial;
        _rarityBadge.Initialize(card);
        // The badge sets itself up first, and its images then take the card's material, whatever
        // they had before.
        foreach (var image in _rarityBadge.Owner.GetAllInChildren<Image>())
        {
            image.Material = detailMaterial;
        }

        var rarity = RaritySpriteAssetCollection.Of(building.BuildingRarity);
        _rarityText.LocalizedString = rarity.LocalizedName;
        // The tab and its text take the same tone, so that the lettering keeps matching the chip
        // behind it.
        _rarityTab.Sprite = Skin.Chip(owned ? CardTones.Of(building.BuildingRarity) : Tone.Grey);
        _rarityText.ApplyStyle((owned ? CardTones.Of(building.BuildingRarity) : Tone.Grey).TextStyle());
        var stars = CardTones.Stars(building.BuildingRarity);
        // The star places are all kept and merely switched on or off. A rarity with the value 2
        // has three stars, so places 0 to 2 show and 3 and 4 are hidden.
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Owner.SetActive(i < stars);
            _stars[i].Material = detailMaterial;
        }

        // An index of int.MaxValue means that the building has no number, and the text is hidden.
        // Otherwise an origin with the value 2 and an index of 15 give #2.15.
        var hasIndex = building.Index != int.MaxValue;
        _numberText.Owner.SetActive(hasIndex);
        if (hasIndex)
        {
            _numberText.LocalizedString = Localization.Format(
                "#{0}.{1}", Localization.Integer((int)building.GameOrigin), Localization.Integer(building.Index));
        }
    }

    /// <summary>
    /// Only the picture and the effects have something to release; the other parts are simply
    /// overwritten by the next Initialize.
    /// </summary>
    public void Deinitialize()
    {
        _buildingImage.Deinitialize();
        _effects.Deinitialize();
    }

    public void OnViewClicked()
    {
        if (Card is not null)
        {
            // Without a popup manager the card is for looking at only, and the click is ignored.
            _popupManager?.RequestInActiveSequence(new BuildingPopupRequest(Card.BuildingProperties));
        }
    }

    /// <summary>
    /// Returns null for a type that has no icon, which leaves the type image without a sprite.
    /// </summary>
    private static Engine.Rendering.Sprite? TypeSprite(BuildingType type) => type switch
    {
        BuildingType.Residential => Engine.Rendering.SpriteLibrary.Get("icons/residential"),
        BuildingType.Commercial => Engine.Rendering.SpriteLibrary.Get("icons/commercial"),
        BuildingType.Community => Engine.Rendering.SpriteLibrary.Get("icons/community"),
        BuildingType.Decoration => Engine.Rendering.SpriteLibrary.Get("icons/decoration"),
        _ => null,
    };
}
