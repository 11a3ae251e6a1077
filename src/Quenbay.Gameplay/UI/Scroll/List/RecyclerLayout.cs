/*
 * Shows a list through a small set of pooled views by computing every element's position from its
 * size. Initialize and RemoveElements end in Refresh, which returns all views, measures and lays
 * out again, while scrolling reaches UpdateLayout through ValueChanged. UpdateLayout searches
 * _positions for the range in sight, and ApplyRange then swaps views and sets the padding. After a
 * change to _elements, MeasureElements must run before the next layout, because _positions has to
 * hold one entry more than there are elements.
 */
using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Layouts;

namespace Quenbay.Gameplay.UI.Scroll.List;

/// <summary>
/// Turns the scroll view on its object, whose content is a row or a column, into a recycling list:
/// only the elements in sight have views, and the content's padding stands in for the others.
/// </summary>
public abstract class RecyclerLayout<TElement, TElementView>(Template<TElementView> template) : Component
    where TElement : IRecyclerLayoutElement
    where TElementView : RecyclerLayoutElementView
{
    private readonly ViewPool<TElementView> _objectPool = new(template);
    private readonly List<TElement> _elements = [];
    /// <summary>
    /// Keyed by index in _elements, so the keys are only valid until that list changes; Refresh
    /// then empties the dictionary.
    /// </summary>
    private readonly Dictionary<int, TElementView> _elementViews = [];

    /// <summary>Where each element starts, and where one more would.</summary>
    private readonly List<float> _positions = [0];
    private readonly LayoutRebuilder _layoutRebuilder = new();
    private Routine? _scrollRoutine;
    private int _visibleElementCount;
    private bool _isReverse;

    public delegate void ScrolledToItemEventHandler(int index);

    public delegate void LayoutUpdatedEventHandler();

    /// <summary>Raised when a timed scroll has arrived.</summary>
    public event ScrolledToItemEventHandler? ScrolledToItemEvent;

    public event LayoutUpdatedEventHandler? LayoutUpdatedEvent;

    public Padding Padding { get; init; }

    public float Spacing { get; init; }

    public Curve ScrollToCurve { get; init; } = Curve.EaseInOut;

    public int Count => _elements.Count;

    /// <summary>The first index that has a view.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>The index whose start is nearest to the scroll position.</summary>
    public int NormalizedFirstIndex { get; private set; }

    public bool IsScrollingToElement => _scrollRoutine is { IsDone: false };

    protected IReadOnlyCollection<TElementView> VisibleElementViews => _elementViews.Values;

    private ScrollView ScrollRect => field ??= Owner.GetInChildren<ScrollView>()!;

    private LinearLayoutGroup LayoutGroup => field ??= ScrollRect.Content.Owner.Get<LinearLayoutGroup>()!;

    private bool IsHorizontal => !LayoutGroup.IsVertical;

    /// <summary>
    /// The last entry of _positions includes a gap after the last element, which is taken off here:
    /// three elements of 100 with gaps of 10 give 330 - 10 = 320. The lower bound keeps an empty
    /// list at 0 instead of minus the spacing.
    /// </summary>
    private float TotalSize => Math.Max(_positions[^1] - Spacing, 0);

    private float LeadingPadding => IsHorizontal ? Padding.Left : Padding.Top;

    private float ViewportLength => IsHorizontal ? ScrollRect.Viewport.Rect.Width : ScrollRect.Viewport.Rect.Height;

    /// <summary>0 at the start of the list and 1 at its end.</summary>
    private float NormalizedPosition
    {
        get => IsHorizontal ? ScrollRect.HorizontalNormalizedPosition : 1 - ScrollRect.VerticalNormalizedPosition;
        set
        {
            ScrollRect.SetPositionAlongAxis(IsHorizontal, value);
            // Brings the views up to date before the setter returns, which ScrollToElement needs
            // in order to hand back the view it scrolled to.
            UpdateLayout(forceUpdate: false);
        }
    }

    public virtual void Deinitialize()
    {
        PushAllElementViews();
        _elements.Clear();
        MeasureElements();
        ApplyRange(0, 0);
    }

    public void ToggleScrolling(bool active) => (ScrollRect.Horizontal, ScrollRect.Vertical) = (active && IsHorizontal, active && !IsHorizontal);

    public TElementView? GetElementView(int index) => _elementViews.GetValueOrDefault(index);

    public TElementView? GetFirstVisibleElement() => GetElementView(FirstIndex);

    public TElementView? ScrollToElement(TElement element, float offset = 0) => ScrollToElement(_elements.IndexOf(element), offset);

    /// <summary>
    /// Jumps at once and returns the element's view. An index outside the list, such as the -1 of
    /// an element that was not found, scrolls nowhere and gives null.
    /// </summary>
    public TElementView? ScrollToElement(int index, float offset = 0)
    {
        if (index >= 0 && index < Count)
        {
            LayoutSystem.ForceUpdate();
            NormalizedPosition = GetNormalizedPosition(index, offset);
        }

        return GetElementView(index);
    }

    public void ScrollToElementOverTime(TElement element, float duration, bool startAtZero = false, Action<int>? callback = null) =>
        ScrollToElementOverTime(_elements.IndexOf(element), duration, startAtZero, callback);

    public void ScrollToElementOverTime(int index, float duration, bool startAtZero = false, Action<int>? callback = null)
    {
        if (index >= 0 && index < Count)
        {
            // Two routines would both set the position each frame, so the running one is stopped
            // first. An index outside the list starts nothing, and the callback is then not
            // called.
            StopRoutine(_scrollRoutine);
            _scrollRoutine = StartRoutine(ScrollToElementOverTimeRoutine(index, duration, startAtZero, callback));
        }
    }

    /// <summary>The scroll position at which the element comes first; 0 in a list that fits its viewport.</summary>
    public float GetNormalizedPosition(int index, float offset = 0)
    {
        // The length that does not fit the viewport. Ten elements of 100 with gaps of 10, padding
        // of 20 at both ends and a viewport of 500 give 1090 + 40 - 500 = 630, so index 3 is at
        // (20 + 330) / 630, about 0.56. Index 0 leaves out the leading padding so that it stays in
        // sight.
        var hidden = TotalSize + LeadingPadding + (IsHorizontal ? Padding.Right : Padding.Bottom) - ViewportLength;
        return hidden > 0 ? ((index == 0 ? 0 : LeadingPadding) + GetPosition(index) + offset) / hidden : 0;
    }

    protected void Initialize(IEnumerable<TElement> elements)
    {
        _isReverse = LayoutGroup is VorrLayoutGroup { IsRtl: true };
        // Indexes count in this order, so in a right-to-left row index 0 is the last element
        // passed in. ApplyRange reverses the siblings as well, which puts the views back in the
        // order passed in.
        TElement[] ordered = [.. _isReverse ? elements.Reverse() : elements];
        _elements.Clear();
        _elements.AddRange(ordered);
        LayoutGroup.Spacing = Spacing;
        ToggleScrolling(active: true);
        UpdateAnchors();
        Refresh();
    }

    /// <summary>Fills every view anew.</summary>
    protected void Refresh()
    {
        PushAllElementViews();
        MeasureElements();
        // A call made from within a layout pass must not force another one inside it.
        if (!LayoutSystem.IsRebuilding)
        {
            LayoutSystem.ForceUpdate();
        }

        UpdateLayout(forceUpdate: true);
    }

    protected void RemoveElements(Predicate<TElement> predicate)
    {
        _elements.RemoveAll(predicate);
        Refresh();
    }

    protected TElement? GetElement(int index) => _elements.ElementAtOrDefault(index);

    protected TElement? GetElement(Predicate<TElement> predicate) => _elements.Find(predicate);

    /// <summary>How far along the visible views the element lies; negative when it has no view.</summary>
    protected bool TryGetElementVisibleLocation(TElement element, out float location)
    {
        var index = _elements.IndexOf(element);
        // With FirstIndex 4 and 5 visible elements, index 6 gives 2 / 5 = 0.4, and an element
        // without a view gives -1 / 5 = -0.2. An unknown element gives 0 and the method returns
        // false.
        location = index < 0 ? 0 : (_elementViews.ContainsKey(index) ? index - FirstIndex : -1f) / Math.Max(_visibleElementCount, 1);
        return index >= 0;
    }

    /// <summary>
    /// Runs when a view is taken from the pool. Overrides should call this one, since positions and
    /// padding assume that each view is as long as its element's Size.
    /// </summary>
    protected virtual void InitializeElementView(TElementView elementView, TElement element)
    {
        if (IsHorizontal)
        {
            elementView.SetWidth(element.Size);
        }
        else
        {
            elementView.SetHeight(element.Size);
        }
    }

    protected abstract void DeinitializeElementView(TElementView elementView);

    protected override void OnCreate() => ScrollRect.ValueChanged += OnScrollRectValueChanged;

    protected override void OnEnable() => _layoutRebuilder.Enable();

    protected override void OnDisable() => _layoutRebuilder.Disable();

    protected override void OnDestroy()
    {
        // Unsubscribes first, so that the padding change in Deinitialize cannot come back as a
        // scroll event.
        ScrollRect.ValueChanged -= OnScrollRectValueChanged;
        Deinitialize();
    }

    private void OnScrollRectValueChanged(Vector2 position) => UpdateLayout(forceUpdate: false);

    private float GetPosition(int index) => _positions[Math.Clamp(index, 0, Count)];

    private void MeasureElements()
    {
        _positions.RemoveRange(1, _positions.Count - 1);
        _elements.ForEach(element => _positions.Add(_positions[^1] + element.Size + Spacing));
    }

    private void UpdateAnchors()
    {
        var content = ScrollRect.Content;
        // Pins the content to the viewport's left or top edge and stretches it the other way.
        // UpdateLayout relies on this when it reads the anchored position as the distance
        // scrolled.
        content.Pivot = IsHorizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        content.AnchorMin = IsHorizontal ? Vector2.Zero : Vector2.UnitY;
        content.AnchorMax = IsHorizontal ? Vector2.UnitY : Vector2.One;
    }

    private void UpdateLayout(bool forceUpdate)
    {
        // Until the first layout pass since the list was shown, the viewport may not have its size yet.
        _layoutRebuilder.EnsureLayout();
        var position = ScrollRect.Content.AnchoredPosition;
        // Content moves left or up as the list scrolls, hence the sign change for x only. Taking
        // off the leading padding gives a position on the scale of _positions, negative while that
        // padding is in sight.
        var start = (IsHorizontal ? -position.X : position.Y) - LeadingPadding;
        var first = GetIndex(start);
        // GetIndex gives 0 for an empty list too, and the limit of Count then makes the count 0
        // instead of 1.
        var count = Math.Min(GetIndex(start + ViewportLength) + 1, Count) - first;
        if (forceUpdate || first != FirstIndex || count != _visibleElementCount)
        {
            ApplyRange(first, count);
        }

        RecalculateNormalizedFirstIndex();
        LayoutUpdatedEvent?.Invoke();
    }

    /// <summary>The element that covers a position, with the gap after it.</summary>
    private int GetIndex(float position)
    {
        // A miss returns the complement of the next larger entry's index, so one less is the
        // element that covers the position. With starts at 0, 110 and 220, position 105 gives ~1
        // and so index 0. The clamp covers positions before the first element and after the last.
        var found = _positions.BinarySearch(position);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Math.Max(Count - 1, 0));
    }

    private void ApplyRange(int first, int count)
    {
        foreach (var (index, view) in _elementViews)
        {
            if (index < first || index >= first + count)
            {
                // Dictionary allows Remove during enumeration; adding does not, so new views wait
                // for the next loop.
                _elementViews.Remove(index);
                PushElementView(view);
            }
        }

        for (var index = first; index < first + count; index++)
        {
            if (!_elementViews.TryGetValue(index, out var view))
            {
                _elementViews[index] = view = _objectPool.Pop(ScrollRect.Content);
                InitializeElementView(view, _elements[index]);
            }

            // Kept views are moved too, not just new ones: sending each in turn to the same end
            // leaves all of them in index order, or in reverse order for a right-to-left row.
            view.Transform.SiblingIndex = _isReverse ? 0 : int.MaxValue;
        }

        (FirstIndex, _visibleElementCount) = (first, count);
        // Keeps the content's length constant while views come and go. For ten elements of 100
        // with gaps of 10 and views for 3 to 6, the lead is 330, the views take 430 and the trail
        // is 1100 - 770 = 330, together the 1090 of TotalSize.
        UpdatePadding(GetPosition(first), _positions[^1] - GetPosition(first + count));
    }

    private void UpdatePadding(float lead, float trail) => LayoutGroup.Padding = IsHorizontal
        ? Padding with { Left = Padding.Left + lead, Right = Padding.Right + trail }
        : Padding with { Top = Padding.Top + lead, Bottom = Padding.Bottom + trail };

    private void RecalculateNormalizedFirstIndex()
    {
        if (Count == 0)
        {
            ScrollRect.Content.AnchoredPosition = Vector2.Zero;
            return;
        }

        var toFirst = Math.Abs(NormalizedPosition - GetNormalizedPosition(FirstIndex));
        // When FirstIndex is the last element, the next index equals Count, for which GetPosition
        // still has an entry.
        var toNext = Math.Abs(NormalizedPosition - GetNormalizedPosition(FirstIndex + 1));
        NormalizedFirstIndex = toFirst < toNext ? FirstIndex : FirstIndex + 1;
    }

    private void PushElementView(TElementView view)
    {
        DeinitializeElementView(view);
        _objectPool.Push(view);
    }

    private void PushAllElementViews()
    {
        foreach (var view in _elementViews.Values)
        {
            PushElementView(view);
        }

        _elementViews.Clear();
    }

    private IEnumerator ScrollToElementOverTimeRoutine(int index, float duration, bool startAtZero, Action<int>? callback)
    {
        LayoutSystem.ForceUpdate();
        var from = startAtZero ? 0 : NormalizedPosition;
        var to = GetNormalizedPosition(index);
        for (var time = 0f; time < duration;)
        {
            time += Time.Delta;
            NormalizedPosition = Mathf.Lerp(from, to, ScrollToCurve.Evaluate(time / duration));
            yield return null;
        }

        // Cleared before the callback and the event, so that their handlers see the scroll as
        // finished and a new scroll they start is not wiped out.
        _scrollRoutine = null;
        // The last frame rarely falls exactly on the duration, so the target is set outright. A
        // duration of 0 skips the loop and jumps here.
        NormalizedPosition = to;
        callback?.Invoke(index);
        ScrolledToItemEvent?.Invoke(index);
    }
}
