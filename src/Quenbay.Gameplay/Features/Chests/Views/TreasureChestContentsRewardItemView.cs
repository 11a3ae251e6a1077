/*
 * Draws one possible reward of a chest as a card with a coloured frame, picture, amount, name and,
 * where needed, a chance banner. Build creates the parts; Initialize then derives the frame from
 * GetVisualisation and the picture from SetIcon, and may be called again for another reward. For a
 * building with a silhouette, a single tweener squeezes the picture flat and opens it again, and
 * OnIconTurned swaps the two images at the flat moment. The info button opens the material chances
 * and appears only for a reward made of several currencies.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Forge;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>One line of a chest's contents: the picture, how many, what it is, and the chance when it is not certain.</summary>
public sealed class TreasureChestContentsRewardItemView : Component, ITemplated
{
    // Six rows fit side by side; a richer chest shows the edge of the next one, so that the row asks to be scrolled.
    private const float FrameWidth = 340;
    /// <summary>
    /// Caps the scale of a currency picture in SetIcon: 220 / 200 is 1.1, which Math.Min holds at
    /// 1. A value below 200 would start to shrink the picture.
    /// </summary>
    private const float IconMaxWidth = 220;
    private const float BuildingImageMaxWidth = 300;
    /// <summary>
    /// Height reserved for the name at the foot of the card; the amount's offset adds it, so
    /// changing it moves the amount too.
    /// </summary>
    private const float NameHeight = 84;

    private FrameGradient _frameGradient = null!;
    private Image _currencyIcon = null!;
    private BuildingImage _icon = null!;
    private BuildingImage _silhouetteIcon = null!;
    private SceneObject _iconContainer = null!;
    private VorrText _amountText = null!;
    private VorrText _nameText = null!;
    private SceneObject _infoButton = null!;
    private SceneObject _chanceBannerRoot = null!;
    private VorrText _chanceBannerText = null!;
    /// <summary>
    /// Scales the picture's width from 1 to 0 in 0.25 seconds after a delay of 2.2, and is played
    /// backwards to open it again.
    /// </summary>
    private Tweener _iconInTweener = null!;
    private PopupManager? _popupManager;
    /// <summary>
    /// Kept from Initialize so that the info button's click can build its request from the same
    /// reward.
    /// </summary>
    private TreasureChestItemProperties? _reward;
    /// <summary>
    /// Tells which image the next turn has to reveal; false means the normal picture is up.
    /// </summary>
    private bool _isSilhouetteShowing;

    /// <summary>How a line is coloured.</summary>
    public enum VisualisationType
    {
        Default = 0,
        Rare = 1,
        Epic = 2,
        Green = 3,
        Red = 4,
        Keys = 5,
        PinkYellow = 6,
    }

    /// <summary>
    /// Kept after Initialize so that other code can read the colour choice without knowing the
    /// reward.
    /// </summary>
    public VisualisationType Visualisation { get; private set; }

    public Widget Build()
    {
        // The building image, silhouette and currency icon lie in one stack, so the tweener on the
        // stack squeezes whichever of them is active.
        var pictures = Stack(
                Embed(_icon = new BuildingImage(BuildingImageMaxWidth, 260)),
                Embed(_silhouetteIcon = new BuildingImage(BuildingImageMaxWidth, 260)),
                Icon(200).Ref(out _currencyIcon))
            .Size(320, 260).Ref(out _iconContainer);
        _iconInTweener = pictures.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(pictures.Rect, Vector3.One, new Vector3(0, 1, 1)) { Duration = 0.25f, Delay = 2.2f, Curve = Curve.EaseIn }));
        var chance = Chip(Tone.Red, Outlined().Ref(out _chanceBannerText)).On(TextAnchor.UpperCenter, 0, -Space.Medium)
            .Ref(out _chanceBannerRoot);
        var info = RoundButton(Skin.Info, OnInfoButtonClicked, Tone.Blue, 90).Named("MaterialsInfo").On(TextAnchor.UpperLeft, 60, -60).Ref(out _infoButton);
        return Portrait(
                FrameGradientType.Blue,
                pictures.On(TextAnchor.MiddleCenter, 0, 40),
                Title().Points(64).Width(FrameWidth - (2 * Space.Medium)).Ref(out _amountText).At(TextAnchor.LowerCenter, 0, Space.Small + NameHeight + Space.Tiny),
                // Room for two lines, so that a long name, as a building's rarity, wraps rather than shrinking to half the size of
                // its neighbours'; a short one keeps to the lower line.
                Label().Points(40).Size(FrameWidth - (2 * Space.Medium), NameHeight).Wrap()
                    .Set<VorrText>(text => text.Alignment = TextAnchor.LowerCenter).Ref(out _nameText).At(TextAnchor.LowerCenter, 0, Space.Small),
                info,
                chance)
            .Size(FrameWidth, 420).Ref(out _frameGradient);
    }

    public void Initialize(TreasureChest treasureChest, TreasureChestContentProperties properties, PopupManager popupManager, TreasureChestItemProperties? reward)
    {
        (_popupManager, _reward) = (popupManager, reward);
        Visualisation = GetVisualisation(reward);
        // The styles do not share names with the frame colours: Rare gives a blue frame, Epic a
        // purple one, Keys a yellow one and Default a gray one.
        _frameGradient.ApplyStyle(Visualisation switch
        {
            VisualisationType.Rare => FrameGradientType.Blue,
            VisualisationType.Epic => FrameGradientType.Purple,
            VisualisationType.Green => FrameGradientType.Green,
            VisualisationType.Red => FrameGradientType.Red,
            VisualisationType.Keys => FrameGradientType.Yellow,
            VisualisationType.PinkYellow => FrameGradientType.PinkYellow,
            _ => FrameGradientType.Gray,
        });
        // A missing amount or a null reward clears the text, so nothing remains from a reward
        // shown before.
        _amountText.LocalizedString = reward?.Amount is { } amount ? amount.ToLocalizedString(showOne: false) : Localization.EmptyLocalizedString;
        _nameText.LocalizedString = reward is null ? Localization.EmptyLocalizedString : treasureChest.GetRewardLocalization(reward);
        SetIcon(reward);
        _infoButton.SetActive(reward is TreasureChestCurrenciesItemProperties);
        // Chance only decides whether the banner shows; the number printed is VisibleOdds. A
        // reward without a Chance, or one that is certain, has no banner.
        var showsChance = reward is { Chance: { } } && !reward.IsCertain;
        _chanceBannerRoot.SetActive(showsChance);
        if (showsChance)
        {
            _chanceBannerText.LocalizedString = Localization.Format(Localization.Key("percent_chance"), Localization.Percentage(reward!.VisibleOdds, 2));
        }
    }

    public void OnInfoButtonClicked()
    {
        // The same type test governs the info button's visibility in Initialize, so the two have
        // to change together.
        if (_reward is TreasureChestCurrenciesItemProperties currencies)
        {
            _popupManager?.RequestInActiveSequence(new ForgeMaterialsChancesPopupRequest(currencies));
        }
    }

    /// <summary>
    /// The arms are tried from the top, so a building whose rarities include both Legendary and
    /// Rare becomes Epic, not Rare. Currency keys match by exact spelling and case; a null reward
    /// or an unlisted key falls to Default.
    /// </summary>
    public static VisualisationType GetVisualisation(TreasureChestItemProperties? reward) => reward switch
    {
        TreasureChestCurrencyItemProperties { Key: "Gold" } => VisualisationType.Rare,
        TreasureChestCurrencyItemProperties { Key: "Cash" or "Token" } => VisualisationType.Green,
        TreasureChestCurrencyItemProperties { Key: "Present" or "Ticket" } => VisualisationType.PinkYellow,
        TreasureChestCurrencyItemProperties { Key: "TempCrane" } => VisualisationType.Red,
        TreasureChestCurrenciesItemProperties { VisibleOddsItem: TreasureChestContentsCollageType.Keys } => VisualisationType.Keys,
        TreasureChestBuildingItemProperties building when building.BuildingRarities.Contains(BuildingRarity.Legendary) => VisualisationType.Epic,
        TreasureChestBuildingItemProperties building when building.BuildingRarities.Contains(BuildingRarity.Rare) => VisualisationType.Rare,
        _ => VisualisationType.Default,
    };

    protected override void OnDestroy()
    {
        // Detaches the turn handler so that a destroyed card is not called back by its tweener.
        _iconInTweener.FinishedPlaying -= OnIconTurned;
        base.OnDestroy();
    }

    private void SetIcon(TreasureChestItemProperties? reward)
    {
        // Each call first returns to the normal picture at rest, since the previous reward may
        // have left the silhouette showing or the tweener in mid-turn.
        _silhouetteIcon.Owner.SetActive(false);
        // Removed before it may be added below; otherwise a second Initialize with a silhouette
        // would run the handler twice per turn and swap the images straight back.
        _iconInTweener.FinishedPlaying -= OnIconTurned;
        _iconInTweener.StopAndReset();
        _iconContainer.SetActive(true);
        _isSilhouetteShowing = false;
        switch (reward)
        {
            case TreasureChestBuildingItemProperties building:
                _currencyIcon.Owner.SetActive(false);
                // Without a VisibleOddsItem there is no picture to initialise, so the image is
                // hidden rather than left with an earlier building.
                _icon.Owner.SetActive(building.VisibleOddsItem is not null);
                if (building.VisibleOddsItem is { } shown)
                {
                    _icon.Initialize(shown, maxImageWidth: BuildingImageMaxWidth, showSpecialComponents: false);
                }

                // Only a building with a silhouette starts the turning; other cards keep a still
                // picture.
                if (building.SilhouetteBuilding is { } silhouette)
                {
                    _silhouetteIcon.Initialize(silhouette, mainImageColorOverride: BuildingImage.SilhouetteColor, maxImageWidth: BuildingImageMaxWidth, showSpecialComponents: false);
                    _iconInTweener.FinishedPlaying += OnIconTurned;
                    _iconInTweener.PlayFromStart();
                }

                break;
            case TreasureChestCurrencyItemProperties currency:
                _icon.Owner.SetActive(false);
                _currencyIcon.Owner.SetActive(true);
                _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency.VisibleOddsItem, CurrencySpriteSize.Special);
                _currencyIcon.Transform.LocalScale = Vector3.One * Math.Min(1, IconMaxWidth / 200);
                break;
            case TreasureChestCurrenciesItemProperties:
                _currencyIcon.Owner.SetActive(true);
                _icon.Owner.SetActive(false);
                // A reward of several currencies has no single sprite of its own, so the silver
                // key stands for the whole group.
                _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(Quenbay.Gameplay.GameModel.Economy.CurrencyType.SilverKey, CurrencySpriteSize.Special);
                break;
            // A null reward also ends here, and is logged with an empty type name.
            default:
                Log.Error($"Missing {"SetIcon"} case for {"reward"} type {reward?.GetType().Name}.");
                break;
        }
    }

    /// <summary>The picture and the silhouette take turns for as long as the line is shown.</summary>
    private void OnIconTurned(Tweener tweener)
    {
        // A finished backward run means the new picture is fully open, so the next forward run
        // begins and nothing is swapped.
        if (tweener.IsPlaybackReversed)
        {
            _iconInTweener.PlayFromStart();
            return;
        }

        // A finished forward run leaves the width at 0, so the images change places unseen. For
        // example, the picture folds, the silhouette opens, then the silhouette folds and the
        // picture opens.
        _isSilhouetteShowing = !_isSilhouetteShowing;
        _icon.Owner.SetActive(!_isSilhouetteShowing);
        _silhouetteIcon.Owner.SetActive(_isSilhouetteShowing);
        _iconInTweener.PlayReverseFromEnd();
    }
}
