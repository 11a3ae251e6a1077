/*
 * Shows a sentence about merging beside a picture of the building gained and up to two currency
 * amounts. Build creates these parts once, and each call of Show fills them again and hides those
 * the reward has nothing for. Show does not check the building's level, so its caller decides when
 * the panel applies.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>Tells a building at its last level what merging it brings.</summary>
public sealed class BuildingPopupMergeContainer : Component, ITemplated
{
    private const int MergeCount = BuildingProperties.BuildingMergeLevel;

    private readonly float _maxBuildingWidth = 200;
    private VorrText _mergeText = null!;
    private SceneObject _firstCurrencyGO = null!;
    private CurrencyView _firstCurrencyView = null!;
    private SceneObject _secondCurrencyGO = null!;
    private CurrencyView _secondCurrencyView = null!;
    private SceneObject _buildingGO = null!;
    private BuildingImage _buildingImage = null!;

    public Widget Build() =>
        Inset(
                Row(
                    Icon("merge", 96),
                    Paragraph().Ref(out _mergeText).Width(230),
                    Embed(_buildingImage = new BuildingImage(_maxBuildingWidth, 180)).Ref(out _buildingGO),
                    Column(
                            CurrencyView.On(Price(), out _firstCurrencyView).MinWidth(170).Ref(out _firstCurrencyGO),
                            CurrencyView.On(Price(), out _secondCurrencyView).MinWidth(170).Ref(out _secondCurrencyGO))
                        .Gap(Space.Tiny))
                .Gap(Space.Small).Fill())
            .Pad(Space.Medium, Space.Small).Named(nameof(BuildingPopupMergeContainer)).Stretch();

    /// <summary>
    /// A null reward is allowed: the sentence still appears, while the picture and both amounts are
    /// hidden.
    /// </summary>
    public void Show(Reward? mergeReward, BuildingProperties buildingProperties)
    {
        _mergeText.LocalizedString = Localization.Format(
            Localization.Key("merge_to_reward"), Localization.Integer(MergeCount), buildingProperties.LocalizedName);

        // Only the first building of the reward is pictured.
        var building = mergeReward?.Buildings.FirstOrDefault();
        _buildingGO.SetActive(building is not null);
        if (building is not null)
        {
            _buildingImage.Initialize(building, maxImageWidth: _maxBuildingWidth);
        }

        // Dropping empty amounts first closes the gaps: amounts of 0, 50 and 20 show 50 in the
        // first place and 20 in the second. A third positive amount would not be shown.
        var currencies = mergeReward?.Currencies.Where(currency => currency.Value > 0).ToList() ?? [];
        ShowCurrency(_firstCurrencyGO, _firstCurrencyView, currencies.ElementAtOrDefault(0));
        ShowCurrency(_secondCurrencyGO, _secondCurrencyView, currencies.ElementAtOrDefault(1));
    }

    /// <summary>
    /// A place without a currency gets the default value, which the test for more than zero hides;
    /// its view then keeps its old content unseen.
    /// </summary>
    private static void ShowCurrency(SceneObject root, CurrencyView view, GameModel.Economy.Currency currency)
    {
        root.SetActive(currency.Value > 0);
        if (currency.Value > 0)
        {
            view.Initialize(currency);
        }
    }
}
