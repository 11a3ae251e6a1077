using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

public sealed partial class CardPackInfoPopup
{
    // How many packs each offer sells, and the discount on the lot.
    private static readonly (int Amount, float Discount)[] Offers = [(1, 0), (3, 0.1f), (5, 0.2f)];

    private const float RarityTabRise = 30;

    protected override Widget Build()
    {
        var buttons = Offers.Select(_ => new CardPackBuyAmountButton()).ToArray();
        _buySettings = [.. Offers.Zip(buttons, (offer, button) => new BuyButtonSettings(offer.Amount, offer.Discount, button))];
        // The first card-pack lesson rings the buy buttons, so the pack's chapter above them stands clear of that rim.
        var side = Column(
                Column(Embed(out _packTile), Caption().Font(FontSize.Size44).Height(56).Ref(out _chapterTitleText)).Gap(Space.Small)
                    .Align(TextAnchor.UpperCenter),
                Column(buttons.Select(Embed)).Gap(Space.Small).Ref(out _tutorialMask))
            .Gap(Quests.Tutorials.Views.TutorialMask.RingMargin).Width(440).Align(TextAnchor.UpperCenter);
        // Room above the first row for the rarity tabs that stand out of the cards' tops.
        var cards = ScrollColumn(Grid(4, BuildingCardView.Width, BuildingCardView.Height).Gap(Space.Medium)
                .Pad(new Padding(0, 0, RarityTabRise, 0)).Ref(out _cardParent))
            .Ref(out _scrollView).Height(960).Width(1400);
        var list = Column(Row(Heading("pack_contents"), Spacer(), Embed(out _progressBadge)).Fill(), cards).Gap(Space.Small);
        return Dialog(title: null, content: Row(side, list).Gap(Space.Large).Align(TextAnchor.UpperCenter), width: 2050, ribbon: Tone.Purple)
            .Ref(out _packNameText);
    }
}
