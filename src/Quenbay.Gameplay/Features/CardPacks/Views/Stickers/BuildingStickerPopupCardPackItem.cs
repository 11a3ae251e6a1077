/*
 * Shows one pack offer on the building page, or nothing when no pack was found. Build creates the
 * widgets and stores them in the fields; Initialize then fills them for a building and a pack, and
 * can be called again on each opening. A press on the buy button goes through OnItemClicked to the
 * callback, which in BuildingStickerPopup is Buy.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

/// <summary>A pack in which the building can be found: its picture, the chance to find the building in it, and its price.</summary>
public sealed class BuildingStickerPopupCardPackItem : Component, ITemplated
{
    private SceneObject _cardPackContainer = null!;
    private VorrText _chanceText = null!;
    private VorrText _nameText = null!;
    private CardPackSnapshotView _snapShot = null!;
    private CurrencyView _currencyView = null!;
    private VorrButton _buyButton = null!;
    private SceneObject _lockedContainer = null!;
    private VorrText _lockedLevelText = null!;
    private ShopBuildingCardPackProperties? _cardPack;
    private Action<ShopBuildingCardPackProperties>? _callback;

    public Widget Build()
    {
        var locked = Stack(
                Stack().Skin(Skin.Rounded).Tint(Palette.Navy.WithAlpha(0.55f)).Stretch(),
                Column(Icon("lock", 130), Outlined().Font(FontSize.Size58).Ref(out _lockedLevelText)).Gap(Space.Small))
            .Stretch().Ref(out _lockedContainer);
        return Column(
                Stack(Embed(out _snapShot)).Size(260, 300),
                Label().Font(FontSize.Size44).Size(420, 56).Ref(out _nameText),
                Chip(Tone.Blue, Label().Ref(out _chanceText)).Height(60),
                Button(ButtonStyleType.Large_Rectangle_Green, OnItemClicked, CurrencyView.On(Price(), out _currencyView))
                    .Named("buy_pack").Width(320).Ref(out _buyButton),
                locked)
            .Named(nameof(BuildingStickerPopupCardPackItem)).Gap(Space.Small).Pad(Space.Medium, Space.Medium).Skin(Skin.Paper).Width(460)
            .Ref(out _cardPackContainer);
    }

    public void Initialize(
        BuildingProperties building,
        ShopBuildingCardPackProperties? cardPack,
        ChapterManager chapterManager,
        BuildingCardPackManager buildingCardPackManager,
        CardPackRenderer cardPackRenderer,
        Action<ShopBuildingCardPackProperties> clickedCallback)
    {
        (_cardPack, _callback) = (cardPack, clickedCallback);
        // The lock follows the chapter that unlocks the building, not the chapter of the pack
        // itself.
        var chapter = chapterManager.GetUnlockChapterForBuilding(building);
        // Without a current chapter, AnyOrNone stands in for it in the comparisons below.
        var current = chapterManager.CurrentChapter?.Chapter ?? Chapter.AnyOrNone;
        // The level shown on the lock is the lowest of the unlocking chapter's range, or 1 when
        // that chapter has no properties.
        var minimumLevel = chapterManager.GetChapterProperties(chapter)?.LevelRange.Minimum ?? 1;
        _cardPackContainer.SetActive(cardPack is not null);
        // Equal chapters count as unlocked, here and for the button: a building from chapter 3 is
        // locked in chapter 2 and available from chapter 3 on.
        _lockedContainer.SetActive(cardPack is not null && current < chapter);
        _buyButton.Interactable = current >= chapter;
        _lockedLevelText.LocalizedString = Localization.Format(Localization.Key("level_x"), Localization.Integer(minimumLevel));
        // The container is already inactive at this point. Everything below reads the pack, so a
        // null one must stop here; the old texts stay in place but out of sight.
        if (cardPack is null)
        {
            return;
        }

        var odds = buildingCardPackManager.GetAllBuildingsInPackAsWeightedList(cardPack).GetOdds(building);
        // Rounds down so that the chance is never overstated: odds of 0.127 show as 12 percent.
        // Odds of 0.004 would come out as 0, so anything under one percent uses the "smaller than
        // 1" text instead of claiming there is no chance.
        var chance = (int)MathF.Floor(odds * 100);
        _chanceText.LocalizedString = chance > 0
            ? Localization.Format(Localization.Key("percent_chance"), Localization.Percentage(chance))
            : Localization.Format(Localization.Key("smaller_percent_chance"), Localization.Percentage(1));
        _nameText.LocalizedString = cardPack.CardPackName;
        _currencyView.Initialize(cardPack.Cost);
        _snapShot.Initialize(cardPackRenderer, cardPack);
    }

    public void OnItemClicked()
    {
        if (_cardPack is not null)
        {
            _callback?.Invoke(_cardPack);
        }
    }
}
