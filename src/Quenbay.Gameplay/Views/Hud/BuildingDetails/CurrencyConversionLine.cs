/*
 * Lays out the price of a conversion, a chevron and the yield in a row, and fills them in
 * Initialize. Build has to come first, since it creates the texts and icons that Initialize writes
 * to.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>What a conversion takes and what it gives, each with its icon.</summary>
public sealed class CurrencyConversionLine : Component, ITemplated
{
    /// <summary>
    /// Holds the price, its icon and the chevron together, so that a conversion without a price
    /// loses the arrow as well.
    /// </summary>
    private SceneObject _fromRoot = null!;
    private VorrText _fromText = null!;
    private Image _fromIcon = null!;
    private VorrText _toText = null!;
    private Image _toIcon = null!;

    public Widget Build() =>
        Row(
                Row(Label().Font(FontSize.Size36).Set<VorrText>(Keep).Ref(out _fromText), Icon(52).Ref(out _fromIcon), Glyph(Skin.Chevron, 28).AlongReading()).Gap(Space.Tiny).Ref(out _fromRoot),
                Label().Font(FontSize.Size36).Style(TextStyleType.GreenGood).Set<VorrText>(Keep).Ref(out _toText),
                Icon(52).Ref(out _toIcon))
            .Gap(Space.Tiny).Named(nameof(CurrencyConversionLine));

    // The button around the line would give it the size of a button's caption.
    private static void Keep(VorrText text) => text.KeepsFontSize = true;

    /// <summary>
    /// The sign given by negateFromCurrency affects only the shown number. With showValues false,
    /// both numbers disappear and the icons remain.
    /// </summary>
    public void Initialize(Currency fromCurrency, Currency toCurrency, bool negateFromCurrency, bool showValues)
    {
        _fromRoot.SetActive(fromCurrency.IsValid);
        // Without a valid price the group is hidden, so its text and icon are not touched and keep
        // what they had.
        if (fromCurrency.IsValid)
        {
            _fromText.LocalizedString = Localization.Integer(negateFromCurrency ? -fromCurrency.Value : fromCurrency.Value);
            _fromText.Enabled = showValues;
            _fromIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(fromCurrency);
        }

        // The yield gets a plus whatever its value; CurrencyConversionButton calls this only for a
        // yield above zero.
        _toText.LocalizedString = Localization.Format(Localization.Key("plus"), Localization.Integer(toCurrency.Value));
        _toText.Enabled = showValues;
        _toIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(toCurrency);
    }
}
