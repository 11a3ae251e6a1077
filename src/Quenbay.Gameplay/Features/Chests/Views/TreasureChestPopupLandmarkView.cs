/*
 * Presents a single building with its name, rarity and stars, opened by a white flash. Build makes
 * the card and its tweens, Initialize fills them for one building and starts both tweens, and
 * SetActive runs the parts that go on as long as the stage is shown: the title wave here and the
 * lightning in the chest renderer. Initialize should come before SetActive, because the renderer
 * arrives through it.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The stage of its own that a legendary-looking building gets, with lightning behind it.</summary>
public sealed class TreasureChestPopupLandmarkView : Component, ITemplated
{
    private const float BuildingWidth = 400;

    private readonly List<Image> _rarityImages = [];
    private BuildingImage _buildingImage = null!;
    private VorrText _buildingName = null!;
    private VorrText _rarityText = null!;
    private TextWaveAnimation _waveAnimation = null!;
    private Tweener _flashTweener = null!;
    private Tweener _showTweener = null!;
    private SceneObject _continueButtonContainer = null!;
    /// <summary>
    /// Null until Initialize, in which case SetActive switches the title wave alone and leaves the
    /// lightning as it is.
    /// </summary>
    private TreasureChestRenderer? _treasureChestRenderer;
    private Action? _onContinueClicked;

    public Widget Build()
    {
        var flash = Solid(Color.White).Stretch();
        // Goes from opaque to clear in 0.6 seconds; the flash is stacked after the card, so it
        // covers the card at first and reveals it as it fades.
        _flashTweener = flash.Owner.Add(new Tweener(
            new CanvasGroupAlphaTweenerTrack(flash.Owner.GetOrAdd<CanvasGroup>(), 1, 0) { Duration = 0.6f, Curve = Curve.EaseOut }));
        var stars = Row().Gap(Space.Small);
        for (var i = 0; i < 3; i++)
        {
            stars.Add(Icon(110).Ref(out Image star));
            // Kept so that Initialize can give all three stars the sprite of the rarity; the count
            // stays three whatever the rarity is.
            _rarityImages.Add(star);
        }

        var card = Column(
                Outlined("you_found", FontSize.Size58, Tone.Orange)
                    .With(_waveAnimation = new TextWaveAnimation { CharacterYOffset = 18, DelayBetweenCharacters = 0.06f, LoopDelay = 2 }),
                Stack(Sunburst(Palette.Sunlight.WithAlpha(0.9f), 900), Embed(_buildingImage = new BuildingImage(BuildingWidth, BuildingWidth)))
                    .Size(640, 520),
                stars,
                Title().Points(110).Ref(out _buildingName),
                Label().Points(60).Ref(out _rarityText),
                Row(GreenButton("chest_continue", OnContinueClicked).Named("LandmarkContinue").Width(520)).Ref(out _continueButtonContainer))
            .Gap(Space.Medium).Align(TextAnchor.MiddleCenter).Stretch();
        _showTweener = Motion.Pop(card);
        return Stack(card, flash).Stretch();
    }

    public void Initialize(BuildingProperties buildingProperties, Action? onContinueClicked, TreasureChestRenderer treasureChestRenderer)
    {
        (_treasureChestRenderer, _onContinueClicked) = (treasureChestRenderer, onContinueClicked);
        _buildingImage.Initialize(buildingProperties, maxImageWidth: BuildingWidth, showSpecialComponents: true, playAnimations: true);
        _buildingName.LocalizedString = buildingProperties.LocalizedName;
        var rarity = RaritySpriteAssetCollection.Of(buildingProperties.BuildingRarity);
        _rarityText.LocalizedString = rarity.LocalizedName;
        _rarityText.ApplyStyle(rarity.TextStyleType);
        _rarityImages.ForEach(image => image.Sprite = rarity.UISprite);
        // Restarts both tweens from their beginning, so a second building gets the full flash and
        // pop even if the first is still playing.
        _flashTweener.PlayFromStart();
        _showTweener.PlayFromStart();
        // Without a handler the button would do nothing, so it is hidden.
        _continueButtonContainer.SetActive(onContinueClicked is not null);
        AudioManager.PlayClip(Clip.TreasureChestItemDrop, volumeScale: 1, delay: 0.3f);
    }

    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        if (active)
        {
            _waveAnimation.Play();
            _treasureChestRenderer?.ShowParticles();
        }
        else
        {
            _waveAnimation.Stop();
            _treasureChestRenderer?.HideParticles();
        }
    }

    public void OnContinueClicked()
    {
        _onContinueClicked?.Invoke();
    }
}
