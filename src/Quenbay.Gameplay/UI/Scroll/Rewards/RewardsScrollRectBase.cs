using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>A strip of items that are revealed one after another. A click on its overlay skips the reveal.</summary>
public abstract class RewardsScrollRectBase<T>(Template<T> itemTemplate) : ScrollView where T : RewardScrollRectItemBase
{
    private const float SnapDuration = 0.5f;

    private Routine? _snapRoutine;
    private Routine? _animationRoutine;

    public delegate void AnimationFinishedEventHandler();

    /// <summary>Raised when the reveal has ended or been skipped.</summary>
    public event AnimationFinishedEventHandler? AnimationFinishedEvent;

    public List<T> Items { get; private set; } = [];

    public float StartDelay { get; init; }

    public float SlideItemDelay { get; init; } = 0.2f;

    public Curve BackToCenterSnapAnimationCurve { get; init; } = Curve.EaseInOut;

    /// <summary>Covers the strip during the reveal; its click goes to <see cref="OnAnimationOverlayClicked"/>.</summary>
    public SceneObject? AnimationOverlay { get; set; }

    protected Template<T> ItemTemplate { get; } = itemTemplate;

    /// <summary>Lays a tap-to-skip overlay over the strip's widget; it stays hidden until a reveal starts.</summary>
    public Widget WithAnimationOverlay(Widget strip)
    {
        var overlay = HitArea().Named("SkipReveal").Stretch().OnClick(OnAnimationOverlayClicked).Set<VorrButton>(button => button.ClickSound = null);
        overlay.Owner.SetActive(false);
        AnimationOverlay = overlay.Owner;
        return strip.Add(overlay);
    }

    public virtual void Deinitialize()
    {
        Items.ForEach(item => item.Owner.DestroyNow());
        Items.Clear();
    }

    public void StartAnimation()
    {
        StopRoutine(_animationRoutine);
        SetAnimationOverlayActive(true);
        _animationRoutine = StartRoutine(AnimationRoutine());
    }

    public void OnAnimationOverlayClicked() => FinishAnimation();

    protected void Initialize(List<T> items)
    {
        Items = items;
        Items.ForEach(item => item.ResetAnimation(resetToEnd: false));
        SetAnimationOverlayActive(false);
    }

    protected abstract IEnumerator AnimationRoutine();

    protected virtual void FinishAnimation()
    {
        SetAnimationOverlayActive(false);
        StopRoutine(_animationRoutine);
        Items.ForEach(item => item.ResetAnimation(resetToEnd: true));
        AnimationFinishedEvent?.Invoke();
    }

    /// <summary>The content position that puts an item in the first item's place.</summary>
    protected Vector2 GetDeltaPositionToCenter(int itemIndex) => Horizontal
        ? new Vector2(-itemIndex * ItemTemplate.Prototype.Width, 0)
        : new Vector2(0, itemIndex * ItemTemplate.Prototype.Height);

    /// <summary>Glides the content to a position, in place of any glide under way.</summary>
    protected void Snap(Vector2 position, Curve curve, Action? finishCallback = null)
    {
        StopSnap();
        _snapRoutine = StartRoutine(SnapRoutine(position, curve, finishCallback));
    }

    protected void StopSnap() => StopRoutine(_snapRoutine);

    protected void SetAnimationOverlayActive(bool active) => AnimationOverlay?.SetActive(active);

    private IEnumerator SnapRoutine(Vector2 position, Curve curve, Action? finishCallback)
    {
        var start = Content.AnchoredPosition;
        for (var time = 0f; time < SnapDuration;)
        {
            time += Time.Delta;
            Content.AnchoredPosition = Vector2.Lerp(start, position, Mathf.Clamp01(curve.Evaluate(time / SnapDuration * curve.Duration)));
            yield return null;
        }

        finishCallback?.Invoke();
    }
}
