/*
 * Shows the odds of each forge material that a weighted chest item can pay, one bar per material.
 * The bars are created once, with the popup, and Initialize indexes them by currency string. Each
 * Open hides them all, then shows and fills only those whose currency the requested item lists.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>The chance of each material in a chest item that pays one of several.</summary>
public sealed class ForgeMaterialsChancesPopup : Popup
{
    /// <summary>
    /// The order here is the order of the rows on screen, whatever order the item lists its
    /// currencies in. A material missing from this list gets no bar and ends in the warning in
    /// Open.
    /// </summary>
    private static readonly CurrencyType[] Materials =
    [
        CurrencyType.SilverOre, CurrencyType.SilverNugget, CurrencyType.SilverKey, CurrencyType.GoldOre, CurrencyType.GoldNugget,
        CurrencyType.GoldKey, CurrencyType.DiamondOre, CurrencyType.DiamondNugget, CurrencyType.DiamondKey,
    ];

    /// <summary>
    /// Filled by the field initializer, so the bars exist by the time Build embeds them.
    /// </summary>
    private readonly List<ForgeMaterialsChancesPopupPercentageBar> _percentageBars = [.. Materials.Select(type => new ForgeMaterialsChancesPopupPercentageBar(type))];
    private readonly Dictionary<string, ForgeMaterialsChancesPopupPercentageBar> _barsByCurrency = [];
    private VorrText _descriptionText = null!;

    public override string AnalyticsScreenName => ScreenView.ForgeMaterialsChances;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Runs after the widgets are built, because each bar writes its name and icon into them.
        foreach (var bar in _percentageBars)
        {
            bar.Initialize();
            _barsByCurrency[bar.Currency] = bar;
        }
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Only a ForgeMaterialsChancesPopupRequest is accepted; the cast throws on any other
        // request.
        var item = ((ForgeMaterialsChancesPopupRequest)request).Item;
        _descriptionText.LocalizedString = Localization.Format(Localization.Key("chance_in_chest"), Localization.Key("key$n"));
        // Bars are reused between openings. Without this reset, a material of the previous item
        // would stay visible with its old odds.
        _percentageBars.ForEach(bar => bar.Owner.SetActive(false));
        foreach (var currency in item.WeightedCurrencies.GetAllKeys())
        {
            if (_barsByCurrency.TryGetValue(currency, out var bar))
            {
                bar.Owner.SetActive(true);
                bar.UpdateExpectedOdds(item.WeightedCurrencies.GetOdds(currency));
            }
            else
            {
                Log.Warning("ProgressBar of currency " + currency + " is not supported.");
            }
        }
    }

    protected override Widget Build() =>
        Dialog("forge_materials", Column(
                Paragraph().Points(46).Ref(out _descriptionText).Width(1100),
                Column(_percentageBars.Select(bar => Embed(bar))).Gap(Space.Small).Align(TextAnchor.UpperLeft))
            .Gap(Space.Large).Align(TextAnchor.UpperCenter), width: 1300);
}
