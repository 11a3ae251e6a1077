/*
 * Draws one possible reward as a framed picture with its name and a chance banner. Build stacks a
 * building image, its silhouette twin and a currency icon in the same spot, and Initialize fills
 * them from an entry and activates those that suit its kind. A building that comes with a
 * silhouette also starts a routine that swaps the two images. That routine is stopped before a new
 * entry is set and on destruction.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>One thing that a special pack may hold, with the chance shown for it.</summary>
public sealed class SpecialDailyDealContentsRewardItemView(float size) : Component, ITemplated
{
    private const string ChanceFormatKey = "percent_chance";
    /// <summary>
    /// How long each image stays, so a full cycle of picture and silhouette takes 3 seconds.
    /// </summary>
    private const float AlternationSeconds = 1.5f;

    private const float NameHeight = 80;

    private FrameGradientWithRays _frameGradient = null!;
    private BuildingImage _icon = null!;
    private BuildingImage _silhouetteIcon = null!;
    /// <summary>
    /// Null while nothing alternates, as for currencies and for buildings without a silhouette.
    /// </summary>
    private Routine? _alternation;
    private Image _currencyIcon = null!;
    private VorrText _nameText = null!;
    private SceneObject _chanceBannerRoot = null!;
    private VorrText _chanceBannerText = null!;

    public SpecialDailyDealContentsRewardItemView()
        : this(300)
    {
    }

    /// <summary>
    /// All inner sizes follow from size: at 260 the building images get 234 by 208 and the currency
    /// icon 182.
    /// </summary>
    public Widget Build() => Column(
            Portrait(
                    FrameGradientType.Blue,
                    Embed(_icon = new BuildingImage(size * 0.9f, size * 0.8f)).On(TextAnchor.MiddleCenter),
                    Embed(_silhouetteIcon = new BuildingImage(size * 0.9f, size * 0.8f)).On(TextAnchor.MiddleCenter),
                    Icon(size * 0.7f).Ref(out _currencyIcon).On(TextAnchor.MiddleCenter),
                    Chip(Tone.Red, Outlined().Ref(out _chanceBannerText)).At(TextAnchor.LowerCenter, 0, Space.Tiny).Ref(out _chanceBannerRoot))
                .Size(size, size).Ref(out _frameGradient),
            // Room for two lines, so that a long name wraps instead of shrinking below its neighbours'.
            Label().Size(size + Space.Large, NameHeight).Wrap().Set<VorrText>(text => text.Alignment = TextAnchor.UpperCenter).Ref(out _nameText))
        .Gap(Space.Tiny);

    public void Initialize(SpecialDailyDealRewardBaseProperties entry)
    {
        var (gradient, name) = GetItemData(entry);
        // Rays mark rewards under 20 percent: odds of 0.15 get them, exactly 0.2 does not.
        _frameGradient.ApplyGradient(FrameGradientAssetCollection.GetAsset(gradient), showRays: entry.VisibleOdds < 0.2f);
        _nameText.LocalizedString = name;
        SetIcon(entry);
        // A certain reward, with odds of 1, shows no banner; its text is still set below but stays
        // hidden.
        _chanceBannerRoot.SetActive(entry.VisibleOdds < 1);
        _chanceBannerText.LocalizedString = Localization.Format(Localization.Key(ChanceFormatKey), Localization.Percentage(entry.VisibleOdds, 2));
    }

    private static (FrameGradientType Gradient, ILocalizedString Name) GetItemData(SpecialDailyDealRewardBaseProperties entry)
    {
        switch (entry)
        {
            case SpecialDailyDealBuildingProperties building:
                var rarity = RaritySpriteAssetCollection.Of(building.Rarity);
                // The name comes from the rarity and not from the building, so entries of the same
                // rarity read alike even when their pictures differ.
                return (rarity.FrameGradientType, rarity.LocalizedNameWithBuildingAffix);
            case SpecialDailyDealCurrencyProperties currency:
                var gradient = currency.CurrencyType switch
                {
                    CurrencyType.Gold or CurrencyType.GoldKey => FrameGradientType.Yellow,
                    CurrencyType.DiamondKey => FrameGradientType.Purple,
                    _ => FrameGradientType.Green,
                };
                // A currency without a sprite asset still gets a card, under the name for unknown
                // things.
                return (gradient, CurrencySpriteAssetCollection.GetAsset(currency.CurrencyType)?.PluralName ?? Localization.Key("unknown"));
            default:
                // An unknown kind is logged and not thrown, so the rest of the list still fills;
                // SetIcon shows no picture for it.
                Log.Error($"Unknown {nameof(SpecialDailyDealCurrencyProperties)}: {entry.GetType().Name}");
                return (FrameGradientType.Gray, Localization.Key("unknown"));
        }
    }

    /// <summary>Shows the silhouette building in place of the pictured one, or the picture again.</summary>
    public void ToggleSilhouette(bool showSilhouette)
    {
        // Both are switched together, so that one of the two overlapping images is visible at a
        // time.
        _icon.Owner.SetActive(!showSilhouette);
        _silhouetteIcon.Owner.SetActive(showSilhouette);
    }

    protected override void OnDestroy() => StopAlternation();

    private void StopAlternation()
    {
        if (_alternation is { } alternation)
        {
            StopRoutine(alternation);
            // Cleared so that a repeated call, such as destruction after a rebind, does not stop
            // the same routine twice.
            _alternation = null;
        }
    }

    // The picture and the silhouette take turns for as long as the item is shown.
    private IEnumerator Alternate()
    {
        var wait = new WaitForSeconds(AlternationSeconds);
        // The loop has no end of its own and runs until StopAlternation. It starts with true
        // because the picture is already on show: silhouette at 1.5 seconds, picture at 3,
        // silhouette at 4.5.
        for (var showSilhouette = true; ; showSilhouette = !showSilhouette)
        {
            yield return wait;
            ToggleSilhouette(showSilhouette);
        }
    }

    private void SetIcon(SpecialDailyDealRewardBaseProperties entry)
    {
        // This comes first, as a routine left from an earlier entry would switch the building
        // images back on over the new content.
        StopAlternation();
        _silhouetteIcon.Deinitialize();
        _silhouetteIcon.Owner.SetActive(false);
        _icon.Deinitialize();
        // These two checks go by the entry's kind alone, so an unknown kind leaves both pictures
        // off.
        _icon.Owner.SetActive(entry is SpecialDailyDealBuildingProperties);
        _currencyIcon.Owner.SetActive(entry is SpecialDailyDealCurrencyProperties);
        switch (entry)
        {
            // A building entry without a VisibleOddsItem matches no case, and its image stays as
            // Deinitialize left it.
            case SpecialDailyDealBuildingProperties { VisibleOddsItem: { } building } pictured:
                _icon.Initialize(building, maxImageWidth: BuildingImage.DefaultMaxImageWidth);
                if (pictured.VisibleOddsItemSilhouette is { } silhouette)
                {
                    // The silhouette is prepared while its owner is inactive; Alternate first
                    // shows it after one wait.
                    _silhouetteIcon.Initialize(
                        silhouette, MaterialType.UIClipSilhouette, BuildingImage.SilhouetteColor, maxImageWidth: BuildingImage.DefaultMaxImageWidth);
                    _alternation = StartRoutine(Alternate());
                }

                break;
            case SpecialDailyDealCurrencyProperties currency:
                _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency.CurrencyType, CurrencySpriteSize.Special);
                break;
        }
    }
}
