/*
 * Shows one material's name and icon with its chance as a bar and a number. Build creates the
 * widgets, Initialize fills in what stays fixed for the currency, and UpdateExpectedOdds can then
 * be called for each new item.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>How likely one material is, as a bar and a whole percentage.</summary>
public sealed class ForgeMaterialsChancesPopupPercentageBar(CurrencyType currencyType) : Component, ITemplated
{
    private VorrText _currencyNameText = null!;
    private VorrText _percentageText = null!;
    private Image _icon = null!;
    private ProgressBar _bar = null!;

    /// <summary>
    /// The popup uses this string as its lookup key, so it has to match the currency keys of the
    /// item's weights.
    /// </summary>
    public string Currency => currencyType.ToCurrencyString();

    public Widget Build() =>
        Row(
                Icon(96).Ref(out _icon),
                Column(Label().Points(44).Ref(out _currencyNameText), Bar(Tone.Green, 40).Ref(out _bar).Width(520)).Gap(Space.Tiny),
                Title().Points(60).Ref(out _percentageText).Width(180))
            .Gap(Space.Medium).Align(TextAnchor.MiddleLeft);

    public void Initialize()
    {
        _currencyNameText.LocalizedString = currencyType.ToPluralLocalizedString();
        _icon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currencyType);
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 stands for 25%.
    /// </summary>
    public void UpdateExpectedOdds(float expectedOdds)
    {
        // Rounds down, so 0.337 reads as 33%, and three materials at one third each read 33% and
        // add up to 99. The bar below gets the unrounded fraction, so a chance of 0.005 reads 0%
        // yet still passes a small progress.
        var percent = (int)MathF.Floor(expectedOdds * 100);
        _percentageText.LocalizedString = Localization.Percentage(percent);
        _bar.SetProgress(expectedOdds);
    }
}
