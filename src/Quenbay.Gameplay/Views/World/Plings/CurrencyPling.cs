/*
 * Splits an earned total into the amount before a multiplier and the part that the multiplier
 * added, and shows them side by side. BuildLabel lays out the row and fills the fields that
 * Initialize writes to, so it has to run first. Initialize then picks between picture and badge,
 * and hands the base amount to the inherited Initialize as the main text.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>An amount that was earned, and beside it what a multiplier added.</summary>
public sealed class CurrencyPling() : Pling("cash")
{
    private AnimatedSpriteImage _animatedSpriteImage = null!;
    private SceneObject _starBadge = null!;
    private VorrText _xpMultiplierText = null!;
    private VorrText _extraValueLabel = null!;

    public void Initialize(CurrencyType currencyType, Currency currency, decimal multiplier)
    {
        if (CurrencySpriteAssetCollection.GetAsset(currencyType) is { } asset)
        {
            _animatedSpriteImage.FPS = asset.AnimatedFramesPerSecond;
            _animatedSpriteImage.ReplaceSprites(asset.AnimatedSprites);
        }

        // The value passed in already includes the multiplier, so it is divided out: 150 at 1.5
        // gives 100 here, and an extra of 100 × 0.5 = 50 below.
        var amount = Currency.Divide(currency.Value, multiplier);
        var hasExtra = multiplier > 1;

        // With a multiplier the star badge stands in for the currency's picture.
        _animatedSpriteImage.Owner.SetActive(!hasExtra);
        // Set on each call, in both directions, so a call without a multiplier also hides what an
        // earlier one showed.
        _starBadge.SetActive(hasExtra);
        _extraValueLabel.Owner.SetActive(hasExtra);
        if (hasExtra)
        {
            var extra = Currency.Multiply(amount, multiplier - 1, RoundingMethod.Nearest);
            _xpMultiplierText.LocalizedString = EventUtils.GetMultiplierText(multiplier, 1);
            _extraValueLabel.LocalizedString = Localization.Format(Localization.Key("plus"), Localization.Integer(extra));
        }

        Initialize(Localization.Integer(amount), TextStyleType.None);
    }

    protected override Widget BuildLabel(Widget value) => Row(
        Icon(IconSize).Ref(out Image image).With(_animatedSpriteImage = new AnimatedSpriteImage(image)),
        value,
        Outlined(size: FontSize.Size58, tone: Tone.Green).Ref(out _extraValueLabel),
        Icon("star", 104).Add(Outlined(size: FontSize.Size36, tone: Tone.Orange).Ref(out _xpMultiplierText)).Ref(out _starBadge));
}
