using Quenbay.Engine.Input;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>A strip that settles on the item nearest its centre when it is let go.</summary>
public abstract class FocusRewardsScrollRectBase<T>(Template<T> itemTemplate) : RewardsScrollRectBase<T>(itemTemplate)
    where T : RewardScrollRectItemBase
{
    public delegate void FocusedItemChangedEventHandler();

    /// <summary>Raised whenever the strip is let go, also on the same item.</summary>
    public event FocusedItemChangedEventHandler? FocusedItemChangedEvent;

    public Curve SnapAnimationCurve { get; init; } = Curve.EaseOut;

    /// <summary>None while no item is active.</summary>
    public T? FocusedItem
    {
        get => Items.Where(item => item.Owner.ActiveSelf).MinBy(item => Vector3.DistanceSquared(item.Transform.Position, Transform.Position));
        set => Snap(GetDeltaPositionToCenter(Items.IndexOf(value!)), SnapAnimationCurve);
    }

    public void ResetScrollPosition() => Content.AnchoredPosition = Content.AnchoredPosition with { Y = 0 };

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        StopSnap();
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        FocusClosestItem();
    }

    protected override void OnWheelSettled() => FocusClosestItem();

    private void FocusClosestItem()
    {
        if (FocusedItem is { } closest)
        {
            StopMovement();
            FocusedItem = closest;
            FocusedItemChangedEvent?.Invoke();
        }
    }
}
