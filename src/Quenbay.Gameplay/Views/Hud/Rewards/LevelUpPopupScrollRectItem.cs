/*
 * Builds one card that can show either a currency with its amount or a card pack. Build lays both
 * pictures over each other and fills the fields; an Initialize overload then shows one picture,
 * hides the other and writes the amount and the name. Build has to come first, because both
 * overloads dereference those fields. LevelUpPopupScrollRect instantiates the cards from a
 * template, initializes each one and later calls AnimateIn on them in turn.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>One reward of a level: a currency with its amount, or the level's card pack.</summary>
public sealed class LevelUpPopupScrollRectItem : RewardScrollRectItem, ITemplated
{
    public const float ItemWidth = 300;

    private CurrencyView _currencyView = null!;
    private CardPackSnapshotView _cardPackSnapshotView = null!;
    private VorrText _amountText = null!;
    private VorrText _name = null!;

    public Widget Build()
    {
        var picture = Stack(
                Sunburst(Color.Hex(0xFFF3B0, 0.7f), 260),
                CurrencyView.On(Icon(170).On(TextAnchor.MiddleCenter).Add(Label().Hidden()), out _currencyView).On(TextAnchor.MiddleCenter),
                Stack(Embed(out _cardPackSnapshotView)).Size(200).On(TextAnchor.MiddleCenter))
            .Size(240, 200);
        // The card is narrower than ItemWidth by Space.Medium, which leaves a gap between
        // neighbours although the strip counts a full ItemWidth for each item.
        var card = Card(
                Tone.Blue,
                picture,
                Title().Points(64).Ref(out _amountText),
                Label().Font(FontSize.Size36).Style(TextStyleType.OffWhiteSt).Ref(out _name))
            .Gap(0).Size(ItemWidth - Space.Medium, 360).On(TextAnchor.MiddleCenter).Ref(out Transform scale);
        ScaleContainer = scale;
        SlideInTweener = Motion.Pop(card);
        return Stack(card).Named(nameof(LevelUpPopupScrollRectItem)).Size(ItemWidth, 380);
    }

    public void Initialize(Currency currency)
    {
        _currencyView.Owner.SetActive(true);
        // The pack view sits in a sized Stack of its own, so its parent is switched and the
        // wrapper goes with it. The other overload switches the same parent back on.
        _cardPackSnapshotView.Owner.Transform.Parent!.Owner.SetActive(false);
        _currencyView.Initialize(currency);
        _amountText.LocalizedString = Localization.Integer(currency.Value);
        _name.LocalizedString = currency.ToLocalizedString();
    }

    public void Initialize(CardPackRenderer cardPackRenderer, BuildingCardPackProperties cardPackProperties)
    {
        _currencyView.Owner.SetActive(false);
        _cardPackSnapshotView.Owner.Transform.Parent!.Owner.SetActive(true);
        _cardPackSnapshotView.Initialize(cardPackRenderer, cardPackProperties);
        // A level brings at most one pack, so the amount is fixed at 1.
        _amountText.LocalizedString = Localization.Integer(1);
        _name.LocalizedString = Localization.Key("level_up_pack");
    }
}
