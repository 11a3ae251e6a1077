/*
 * Builds the popup's widget tree and fills the fields through which the rest of the class reaches
 * its parts. On the left stands the building's picture with its stats, on the right a column with
 * the placed buildings and where to find more. Texts without a key here, and the choice of which
 * sections show, are left to the rest of the class.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

public sealed partial class BuildingStickerPopup
{
    protected override Widget Build()
    {
        // Built before the picture, which takes it in as a child of the icon. Badge and label go
        // into two lists of one entry each, so the same index must lead to a badge and its own
        // text.
        var xpBadge = Chip(
                Tone.Purple,
                Glyph(CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP, CurrencySpriteSize.Smallest)!, 48),
                Label().Ref(out VorrText xpText))
            .Named("ExtraXP").At(TextAnchor.UpperRight, -Space.Small, -Space.Small).Ref(out SceneObject badge);
        (_extraXPBadges, _extraXPBadgeTexts) = ([badge], [xpText]);
        var picture = Column(
                Embed(out _eventBanner).Hidden(),
                Embed(out _iconContainer).Add(xpBadge),
                Label().Font(FontSize.Size44).Height(60).Ref(out _subtitleLabel),
                Embed(out _statsContainer).Width(560))
            .Gap(Space.Small).Align(TextAnchor.UpperCenter);

        var placed = Column(
                Heading("your_buildings").Height(70),
                ScrollRow().Height(300).Width(1000).Ref(out Engine.UI.Controls.ScrollView placedList))
            .Gap(Space.Small).Ref(out _placedBuildingsGO);
        // Cards belong in the scrolled content; added to the scroll view itself, they would not
        // move with the row.
        _buildingCardParent = placedList.Content;
        var packs = Row(Embed(out _topCardPackItem), Embed(out _bottomCardPackItem)).Gap(Space.Large).Ref(out _cardPacksContainer);
        // The image is created and stored in its field within the Embed call, so the field and the
        // shown widget are the same object.
        var merging = Row(
                Stack(Embed(_mergeBuildingImage = new BuildingImage(200, 200, BuildingImageParts.Shadow))).Size(220).Skin(Skin.Paper),
                Paragraph().Width(640).Ref(out _mergeLevelText))
            .Gap(Space.Medium).Ref(out _notInCardPacksContainer);
        var whereToFind = Heading("where_to_find").Height(70).Ref(out _whereToFindGO);
        // The first two stacks are empty and have no height; they only give their fields an object
        // to hold.
        var details = Column(
                Stack().Height(0).Ref(out _ownedGO),
                Stack().Height(0).Ref(out _notOwnedGO),
                placed,
                whereToFind,
                packs,
                merging,
                Caption().Font(FontSize.Size44).Width(1000).Height(70).Ref(out _notYetBuiltText))
            .Gap(Space.Medium).Align(TextAnchor.UpperCenter).Width(1040);

        // The title starts out null and its label is kept for later. The widths depend on each
        // other: 560 for the stats and 1040 for the details leave 200 of the 1800 for the gap and
        // the frame.
        return Dialog(title: null, content: Row(picture, details).Gap(Space.Large).Align(TextAnchor.UpperCenter), width: 1800)
            .Ref(out _titleLabel);
    }
}
