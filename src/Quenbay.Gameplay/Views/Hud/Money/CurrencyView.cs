/*
 * Writes a currency's sprite and amount into an icon and a text that already exist, which On finds
 * in a widget. Initialize sets type, amount and sprite, while SetAmount alone keeps the type given
 * last.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Money;

/// <summary>A currency's icon with an amount.</summary>
public class CurrencyView(Image icon, VorrText amountText) : Component
{
    public VorrText AmountText => amountText;

    public Image Icon => icon;

    public CurrencySpriteSize Size { get; init; } = CurrencySpriteSize.Medium;

    public bool ShowPlus { get; init; }

    protected CurrencyType CurrencyType { get; private set; }

    /// <summary>Makes a currency view of any widget that holds an icon and a text, such as a <see cref="Price"/>.</summary>
    public static Widget On(Widget widget, out CurrencyView view, bool showPlus = false) =>
        widget.Ref(out Image icon).Ref(out VorrText text).With(view = new CurrencyView(icon, text) { ShowPlus = showPlus });

    public void Initialize(Currency currency) => Initialize(currency.ToCurrencyType(), currency.Value);

    public virtual void Initialize(CurrencyType currencyType, long value)
    {
        // Must be set before SetAmount, because GetText words the amount according to the type.
        CurrencyType = currencyType;
        SetAmount(value);
        icon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currencyType, Size);
    }

    public void SetAmount(long amount) => SetText(GetText(amount));

    public void SetText(ILocalizedString text) => amountText.LocalizedString = text;

    private ILocalizedString GetText(long value)
    {
        // Zero reads as free unless ShowPlus is set, where it stays a number in the plus format.
        // Level-ups are tested first, so they get the plural levels text even with ShowPlus.
        var number = value == 0 && !ShowPlus ? Localization.Key("free") : Localization.Integer(value);
        return CurrencyType == CurrencyType.LevelUp ? Localization.Format(Localization.PluralKey("iap.title.levels", value), number)
            : ShowPlus ? Localization.Format(Localization.Key("plus"), number)
            : number;
    }
}
