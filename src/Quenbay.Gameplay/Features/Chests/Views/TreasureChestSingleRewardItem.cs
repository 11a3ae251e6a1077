/*
 * Shows one reward, a building or a currency, and removes itself when dismissed. Build lays both
 * faces over each other, Initialize shows one, plays the pop and hooks up the end of the vanish
 * tween, and Vanish plays that tween, whose end destroys the object. Initialize has to run once
 * before Vanish, otherwise the card would fade out but stay in the scene.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Rewards;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The card of the reward that the last tap threw out of the chest.</summary>
public sealed class TreasureChestSingleRewardItem : Component, ITemplated
{
    private SceneObject _buildingContainer = null!;
    private Image _buildingImage = null!;
    private VorrText _buildingName = null!;
    private SceneObject _currencyContainer = null!;
    private Image _currencyImage = null!;
    private VorrText _currencyText = null!;
    private SceneObject _particles = null!;
    private FrameGradient _background = null!;
    private Tweener _appearTweener = null!;
    private Tweener _vanishTweener = null!;

    public Widget Build()
    {
        var card = Portrait(
                FrameGradientType.Blue,
                Sparkles().Ref(out _particles),
                Column(Icon(300).Ref(out _buildingImage), Label().Points(52).Ref(out _buildingName))
                    .Gap(Space.Tiny).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _buildingContainer),
                Column(Icon(240).Ref(out _currencyImage), Title().Points(90).Ref(out _currencyText))
                    .Gap(0).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _currencyContainer))
            .Size(440, 440).Ref(out _background);
        _appearTweener = Motion.Pop(card);
        // Both tracks last 0.22 seconds, so shrinking to 0.3 of the size and fading to nothing end
        // together.
        _vanishTweener = card.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(card.Rect, Vector3.One, new Vector3(0.3f, 0.3f, 1)) { Duration = 0.22f, Curve = Curve.EaseIn },
            new CanvasGroupAlphaTweenerTrack(card.Owner.GetOrAdd<CanvasGroup>(), 1, 0) { Duration = 0.22f }));
        return Stack(card).Size(440, 440);
    }

    public void Initialize(RewardItemData data, bool isPlatinumReward)
    {
        var building = data.BuildingProperties;
        // The building decides the face: with one, its sprite and name are shown; without one, the
        // sprite and text of the data.
        _buildingContainer.SetActive(building is not null);
        _currencyContainer.SetActive(building is null);
        if (building is not null)
        {
            _buildingImage.Sprite = data.Sprite;
            _buildingImage.Transform.LocalScale = Vector3.One;
            _buildingName.LocalizedString = building.LocalizedName;
            _particles.SetActive(building.IsVisuallyLegendary);
        }
        else
        {
            _currencyImage.Sprite = data.Sprite;
            _currencyText.LocalizedString = data.Text;
            _particles.SetActive(false);
        }

        _appearTweener.PlayFromStart();
        AudioManager.PlayClip(Clip.TreasureChestItemDrop, volumeScale: 1, delay: 0.3f);
        _background.ApplyStyle(isPlatinumReward ? FrameGradientType.Purple : FrameGradientType.Blue);
        // Tied to the vanish tween alone, so the end of the pop does not destroy the card.
        _vanishTweener.FinishedPlaying += OnVanished;
    }

    public void Vanish()
    {
        _vanishTweener.PlayFromStart();
        AudioManager.PlayClip(Clip.Woosh);
    }

    protected override void OnDestroy()
    {
        // Needed as well when the card is destroyed from outside without vanishing; removing a
        // handler that was never added does nothing.
        _vanishTweener.FinishedPlaying -= OnVanished;
        base.OnDestroy();
    }

    private void OnVanished(Tweener tweener) => Owner.Destroy();
}
