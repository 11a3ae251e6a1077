using System.Collections;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>The receive-reward popup's strip: it slides in from the side and brings each new item to its middle.</summary>
public sealed class ReceiveRewardsPopupScrollRect()
    : RewardsScrollRectBase<ReceiveRewardPopupScrollRectItem>(TemplateOf<ReceiveRewardPopupScrollRectItem>())
{
    public const float MaxWidth = 1300;

    /// <summary>The most the strip widens to before it scrolls.</summary>
    public float Widest { get; init; } = MaxWidth;

    private float _contentWidth;
    private Routine? _initialPositionRoutine;

    /// <summary>Makes an item for each reward; those of a platinum chest take its paler cards.</summary>
    public void Initialize(IEnumerable<RewardItemData> data, bool isPlatinumRewards = false)
    {
        Deinitialize();
        var items = new List<ReceiveRewardPopupScrollRectItem>();
        foreach (var entry in data)
        {
            var item = ItemTemplate.Instantiate(Content);
            item.Initialize(entry, isPlatinumRewards);
            items.Add(item);
        }

        // A short strip is as wide as its items, a long one fills its window and scrolls.
        var element = Owner.GetOrAdd<LayoutElement>();
        element.MinWidth = element.PreferredWidth = Math.Min(items.Count * ReceiveRewardPopupScrollRectItem.ItemWidth, Widest);
        Initialize(items);
        StopRoutine(_initialPositionRoutine);
        _initialPositionRoutine = StartRoutine(SetInitialPositionNextFrame());
    }

    protected override IEnumerator AnimationRoutine()
    {
        Horizontal = false;
        yield return new WaitForSeconds(StartDelay);
        foreach (var item in Items)
        {
            item.AnimateIn();
            StopSnap();
            // The content is centred on the strip, so this brings the item to the strip's middle.
            Snap(new Vector2(-item.Transform.LocalPosition.X, 0), BackToCenterSnapAnimationCurve);
            while (item.IsAnimating)
            {
                yield return null;
            }

            yield return new WaitForSeconds(SlideItemDelay);
        }

        while (Items.Exists(item => item.IsAnimating))
        {
            yield return null;
        }

        FinishAnimation();
    }

    protected override void FinishAnimation()
    {
        if (Items.Count > 0)
        {
            StopSnap();
            var viewport = Viewport.Rect.Width;
            var target = _contentWidth > viewport ? new Vector2((viewport * 0.5f) - (_contentWidth * 0.5f), 0) : Vector2.Zero;
            Snap(target, BackToCenterSnapAnimationCurve, () => Horizontal = true);
        }

        base.FinishAnimation();
    }

    protected override void OnDestroy()
    {
        StopRoutine(_initialPositionRoutine);
        base.OnDestroy();
    }

    /// <summary>A strip whose content is centred on it, as its glides expect.</summary>
    public static Widget Create(out ReceiveRewardsPopupScrollRect strip, float widest = MaxWidth)
    {
        var content = Row().Gap(0).Pad(0).With(new ContentSizeFitter { FitsWidth = true, FitsHeight = true });
        var widget = Scroller(strip = new ReceiveRewardsPopupScrollRect { StartDelay = 0.2f, Widest = widest }, content, vertical: false);
        content.Rect.Pivot = new Vector2(0.5f);
        content.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return strip.WithAnimationOverlay(widget);
    }

    private IEnumerator SetInitialPositionNextFrame()
    {
        yield return null;

        // The popup may still wait for its first layout pass, which sizes the content.
        LayoutSystem.ForceUpdate();
        _contentWidth = Content.Rect.Width;
        Content.AnchoredPosition = new Vector2((_contentWidth * 0.5f) + (Viewport.Rect.Width * 0.5f), 0);
    }
}
