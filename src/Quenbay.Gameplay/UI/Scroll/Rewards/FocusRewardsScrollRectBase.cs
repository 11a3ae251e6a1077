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

    public Curve SnapAnimationCurve { get; set; } = Curve.EaseOut;

    /// <summary>The active item nearest the strip's centre, or none while no item is active.</summary>
    public T? FocusedItem
    {
        get => GetClosestItemIndex() is var index and >= 0 ? Items[index] : null;
        set => SetFocusedItem(value is null ? -1 : Items.IndexOf(value));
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

    /// <summary>The index of the active item nearest the strip's centre, the first of equals; -1 while no item is active.</summary>
    protected int GetClosestItemIndex()
    {
        var (closest, distance) = (-1, float.PositiveInfinity);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item.Owner.ActiveSelf && Vector3.DistanceSquared(item.Transform.Position, Transform.Position) is var squared && squared < distance)
            {
                (closest, distance) = (i, squared);
            }
        }

        return closest;
    }

    /// <summary>Glides the item into the first item's place; an index of -1 lands one item beyond the start.</summary>
    protected void SetFocusedItem(int itemIndex) => Snap(GetDeltaPositionToCenter(itemIndex), SnapAnimationCurve);

    protected override void OnWheelSettled() => FocusClosestItem();

    private void FocusClosestItem()
    {
        if (GetClosestItemIndex() is var index and >= 0)
        {
            // Coasting on would fight the glide.
            StopMovement();
            SetFocusedItem(index);
            FocusedItemChangedEvent?.Invoke();
        }
    }
}
