/*
 * Shows a pulsing level badge over a building's tile and, once the opening routine runs, sends it
 * up and fades it out. BuildContent makes the badge and both tweeners, so it has to come before
 * Initialize, which sets the level, the rarity and whether the gift icon shows.
 * GrandOpeningRoutine then swaps the idle pulse for the one-off flight and lasts as long as that
 * does.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The new level of a building whose upgrade waits for a tap.</summary>
public sealed class UpgradeOpeningGridTileIcon : GrandOpeningGridTileIcon
{
    private readonly BuildingLevelView _buildingLevelView = new(120);
    private Tweener _idleTweener = null!;
    private Tweener _grandOpeningTweener = null!;
    private SceneObject _present = null!;

    public void Initialize(Action onClicked, int newLevel, BuildingRarity buildingRarity, bool showPresent)
    {
        Clicked = onClicked;
        _buildingLevelView.Initialize(buildingRarity, newLevel);
        _present.SetActive(showPresent);
    }

    protected override Widget BuildContent()
    {
        var badge = Stack(
                Sunburst(Tone.Orange.Top(), 270),
                Embed(_buildingLevelView).Pulse().Ref(out _idleTweener),
                Icon("upgrade", 64).On(TextAnchor.UpperRight, -Space.Small, -Space.Large).Bob(),
                Icon("gift", 68).On(TextAnchor.LowerLeft, Space.Medium, Space.Large).Ref(out _present))
            .Named("UpgradeOpening")
            .Size(150);
        // The extra stack gives the flight its own rect to move, scale and fade, apart from the
        // level view inside that pulses.
        var rising = Stack(Tappable(badge));
        // The fade starts at 0.8 s, just before the 0.9 s rise ends, and is over at 1.1 s, which
        // sets the length of the whole flight.
        _grandOpeningTweener = rising.Owner.Add(new Tweener(
            new AnchoredPositionYTweenerTrack(rising.Rect, 0, 130) { Duration = 0.9f, Curve = Curve.EaseOut },
            new TransformScaleTweenerTrack(rising.Rect, Vector3.One, new Vector3(1.5f, 1.5f, 1)) { Duration = 0.4f, Curve = Curve.Overshoot },
            new CanvasGroupAlphaTweenerTrack(rising.Owner.Add<CanvasGroup>(), 1, 0) { Delay = 0.8f, Duration = 0.3f }));
        return OnTile(rising, height: 0.55f);
    }

    protected override IEnumerator GrandOpeningRoutine()
    {
        _idleTweener.StopIfPlaying();
        AudioManager.PlayClip(Clip.UpgradeOpening);
        Burst(ParticleType.UIXpReward, _buildingLevelView.Transform);
        _grandOpeningTweener.PlayFromStart();
        // Holds the routine open until the fade is done, so a caller that waits for it does not go
        // on while the badge is still visible.
        yield return new WaitWhile(() => _grandOpeningTweener.IsPlaying);
    }
}
