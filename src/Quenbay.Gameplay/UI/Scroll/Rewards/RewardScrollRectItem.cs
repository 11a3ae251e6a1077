/*
 * Plays a reward's entrance as a tween and a sound started together; the same tween tells whether
 * the item is animating and is what a reset stops. A subclass must assign the tweener and scale
 * container before use, as both start null.
 */
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>A reward that slides into its strip with a sound.</summary>
public abstract class RewardScrollRectItem : RewardScrollRectItemBase
{
    public override bool IsAnimating => SlideInTweener.IsPlaying;

    protected Tweener SlideInTweener { get; set; } = null!;

    protected Transform ScaleContainer { get; set; } = null!;

    public override void AnimateIn()
    {
        SlideInTweener.Play();
        AudioManager.PlayClip(Clip.ShowReward);
    }

    public override void ResetAnimation(bool resetToEnd) => SlideInTweener.StopAndReset(resetToEnd);

    public void SetScale(float scale) => ScaleContainer.LocalScale = new Vector3(scale);
}
