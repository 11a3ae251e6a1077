/*
 * Shows a long list through a few pooled views. A subclass passes its elements to Initialize,
 * which computes every element's rectangle, sizes the content and fills the viewport. From then
 * on, scrolling, layout passes and grid changes end in UpdateVisibleElements, which returns views
 * that left the viewport to the pool and takes views for elements that entered it. The elements,
 * the layout and the visible views share one index, so they have to be replaced together.
 * Deinitialize drops all three and stops a timed scroll.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>A scrolling grid that has views only for the elements in sight, and reuses them as it moves.</summary>
public abstract class RecyclerScrollRect<TElement, TElementView>(Template<TElementView> template, RecyclerGrid grid) : ScrollView
    where TElement : IRecyclerElement
    where TElementView : Component
{
    private readonly ViewPool<TElementView> _objectPool = new(template);
    /// <summary>
    /// Keyed by the element's index in both Elements and the layout, so it must be emptied before
    /// either list is replaced.
    /// </summary>
    private readonly Dictionary<int, TElementView> _visibleElementViews = [];
    /// <summary>
    /// The padding the grid was made with, kept apart so that each dynamic padding replaces the
    /// previous one instead of adding to it.
    /// </summary>
    private readonly Padding _padding = grid.Padding;
    private RecyclerGrid _grid = grid;
    private RecyclerLayoutData<TElement>? _layoutData;
    private Routine? _scrollRoutine;
    private bool _userScrollingEnabled = true;

    protected IReadOnlyList<TElement>? Elements { get; private set; }

    [MemberNotNullWhen(true, nameof(Elements), nameof(_layoutData))]
    protected bool IsInitialized => Elements is not null && _layoutData is not null;

    protected IReadOnlyCollection<TElementView> VisibleElementViews => _visibleElementViews.Values;

    /// <summary>
    /// How far the content exceeds the viewport on each axis; negative where it is smaller.
    /// </summary>
    private Vector2 HiddenSize => Content.Rect.Size - Viewport.Rect.Size;

    /// <summary>
    /// The viewport moved into the content's own coordinates, measured from its pivot like the
    /// element rectangles, so the two can be compared directly.
    /// </summary>
    private Rect VisibleRect => new(Viewport.Rect.Min - Content.LocalPosition.XY(), Viewport.Rect.Size);

    public virtual void Deinitialize()
    {
        StopRoutine(_scrollRoutine);
        Elements = null;
        _layoutData = null;
        // DeinitializeElementView runs here with Elements already null, so an override cannot look
        // its element up any more.
        PushAllElementViews();
    }

    /// <summary>Adds to the grid's own padding.</summary>
    public void UpdateDynamicPadding(Padding dynamicPadding) => ChangeGrid(_grid with
    {
        Padding = new Padding(
            _padding.Left + dynamicPadding.Left,
            _padding.Right + dynamicPadding.Right,
            _padding.Top + dynamicPadding.Top,
            _padding.Bottom + dynamicPadding.Bottom),
    });

    /// <summary>Whether the player can move the grid. Code always can.</summary>
    public void ToggleScrolling(bool active) => _userScrollingEnabled = active;

    public TElementView? ScrollToElement(TElement element, bool offsetWithPadding = true, Vector2 offsetInViewport = default) =>
        ScrollToElement(IndexOf(element), offsetWithPadding, offsetInViewport);

    /// <summary>Brings an element to the given distance from the viewport's left and top edges, and returns its view.</summary>
    public TElementView? ScrollToElement(int index, bool offsetWithPadding = true, Vector2 offsetInViewport = default)
    {
        if (!CheckIsInitialized(nameof(ScrollToElement)) || Elements.Count == 0)
        {
            return null;
        }

        StopRoutine(_scrollRoutine);
        // An element that is not in the list arrives as -1 and so scrolls to the first one.
        index = Math.Clamp(index, 0, Elements.Count - 1);
        ScrollToNormalizedPosition(CalculateNormalizedScrollPosition(_layoutData, index, offsetWithPadding, offsetInViewport));
        // Still null if the offset leaves the element outside the viewport.
        return _visibleElementViews.GetValueOrDefault(index);
    }

    public void ScrollToElementOverTime(
        TElement element, float duration, Action? callback = null, bool offsetWithPadding = true, Vector2 offsetInViewport = default) =>
        ScrollToElementOverTime(IndexOf(element), duration, callback, offsetWithPadding, offsetInViewport);

    public void ScrollToElementOverTime(
        int index, float duration, Action? callback = null, bool offsetWithPadding = true, Vector2 offsetInViewport = default)
    {
        if (CheckIsInitialized(nameof(ScrollToElementOverTime)) && Elements.Count > 0)
        {
            index = Math.Clamp(index, 0, Elements.Count - 1);
            ScrollToNormalizedPositionOverTime(
                CalculateNormalizedScrollPosition(_layoutData, index, offsetWithPadding, offsetInViewport), duration, callback);
        }
    }

    /// <summary>
    /// Leaves a running timed scroll alone, because that routine calls this method on each step;
    /// ScrollToElement therefore stops the routine itself beforehand.
    /// </summary>
    public void ScrollToNormalizedPosition(Vector2 normalizedScrollPosition)
    {
        StopMovement();
        NormalizedPosition = normalizedScrollPosition;
        // Refreshes the views right away, so that ScrollToElement can return the view it has just
        // brought in.
        UpdateVisibleElements();
    }

    /// <summary>A scroll that another one replaces never calls back.</summary>
    public void ScrollToNormalizedPositionOverTime(Vector2 normalizedScrollPosition, float duration, Action? callback = null)
    {
        StopRoutine(_scrollRoutine);
        _scrollRoutine = StartRoutine(ScrollToElementOverTimeRoutine(NormalizedPosition, normalizedScrollPosition, duration, callback));
    }

    /// <summary>
    /// Fitting comes first, since it may move the content and so change which elements are visible.
    /// </summary>
    public override void OnPostLayout()
    {
        FitContent();
        UpdateVisibleElements();
    }

    protected void Initialize(IReadOnlyList<TElement> elements)
    {
        Deinitialize();
        Elements = elements;
        UpdateLayout(elements);
    }

    protected void SetColumns(int columns) => ChangeGrid(_grid with { Columns = columns });

    protected bool TryGetElementView(TElement element, [NotNullWhen(true)] out TElementView? elementView) =>
        _visibleElementViews.TryGetValue(IndexOf(element), out elementView);

    /// <summary>Where the element's top left corner lies in the viewport, from (0, 0) at its top left to (1, 1).</summary>
    protected Vector2 GetNormalizedPositionInViewport(TElement element)
    {
        if (!IsInitialized || IndexOf(element) is not (>= 0 and var index))
        {
            return Vector2.Zero;
        }

        var (rect, visible) = (_layoutData.LayoutElements[index].ElementRect, VisibleRect);
        // The y axis points up, so the distance is taken from the top edges: an element whose top
        // lies 100 below that of a 400 high viewport gets 0.25. Elements out of sight give values
        // outside 0 to 1.
        return new Vector2(rect.X - visible.X, visible.YMax - rect.YMax) / visible.Size;
    }

    protected static void EnsureLayoutHasRebuilt()
    {
        // No pass is forced from within a rebuild, so callers then go on with the sizes as they
        // stand.
        if (!LayoutSystem.IsRebuilding)
        {
            LayoutSystem.ForceUpdate();
        }
    }

    /// <summary>
    /// Runs each time a view is taken from the pool, which may have shown another element before;
    /// an override has to set everything that differs between elements.
    /// </summary>
    protected abstract void InitializeElementView(TElementView elementView, TElement element);

    protected abstract void DeinitializeElementView(TElementView elementView);

    protected override void SetContentPosition(Vector2 position)
    {
        // Only the move depends on the switch; the views are refreshed either way.
        if (_userScrollingEnabled)
        {
            base.SetContentPosition(position);
        }

        UpdateVisibleElements();
    }

    /// <summary>
    /// Waits for the next layout pass, so that the grid is fitted to settled sizes.
    /// </summary>
    protected override void OnRectChanged() => LayoutSystem.NotifyAfterNextPass(this);

    // A grid that fits its viewport switches itself off and so no longer hears its rectangle change; a resized window
    // may move its viewport's edges, or make the grid too large to fit.
    protected override void OnCreate() => Screen.Resized += OnScreenResized;

    protected override void OnDestroy() => Screen.Resized -= OnScreenResized;

    private void OnScreenResized()
    {
        if (IsInitialized)
        {
            LayoutSystem.NotifyAfterNextPass(this);
        }
    }

    private int IndexOf(TElement element) => Elements?.IndexOf(element) ?? -1;

    [MemberNotNullWhen(true, nameof(Elements), nameof(_layoutData))]
    private bool CheckIsInitialized(string context)
    {
        if (IsInitialized)
        {
            return true;
        }

        Log.Warning($"Failed {context}, since this {GetType().Name} is not yet initialized!");
        return false;
    }

    private void ChangeGrid(RecyclerGrid changed)
    {
        _grid = changed;
        if (IsInitialized)
        {
            // A view is placed only when it leaves the pool, so views kept here would stay at
            // their old rectangles. Before Initialize the new grid is just stored for later use.
            PushAllElementViews();
            UpdateLayout(Elements);
        }
    }

    private void UpdateLayout(IReadOnlyList<TElement> elements)
    {
        var layout = RecyclerScrollRectLayoutUtility.CalculateLayout(elements, _grid);
        // The layout's anchor serves as both pivot and anchor, which makes a position of zero the
        // resting place and matches the origin of the element rectangles.
        Content.Pivot = layout.Anchor;
        Content.Place(layout.Anchor, layout.Anchor, Vector2.Zero, layout.Size);
        EnsureLayoutHasRebuilt();
        // Set only after the forced pass: during a first Initialize, a post-layout call within
        // that pass finds the grid uninitialized and does nothing.
        _layoutData = layout;
        OnPostLayout();
    }

    // A grid that fits its viewport does not scroll, and sits at its alignment.
    private void FitContent()
    {
        if (!IsInitialized)
        {
            return;
        }

        // A content exactly as large as the viewport, with a hidden size of 0, counts as
        // scrollable.
        var canScroll = (Horizontal && HiddenSize.X >= 0) || (Vertical && HiddenSize.Y >= 0);
        if (!canScroll)
        {
            // For a 300 wide content in a 500 wide viewport the hidden size is -200; with anchor 0
            // and alignment 0.5 the position is (0 - 0.5) * -200 = 100, which leaves 100 free on
            // both sides.
            Content.AnchoredPosition = (_layoutData.Anchor - RecyclerScrollRectLayoutUtility.TextAnchorToAnchor(_grid.ContentAlignment)) * HiddenSize;
        }
        else if (!Enabled)
        {
            // A content that fitted until now still has its alignment offset and goes back to its
            // anchor. One that was already scrolling keeps its place.
            Content.AnchoredPosition = Vector2.Zero;
        }

        Enabled = canScroll;
    }

    private void UpdateVisibleElements()
    {
        if (!IsInitialized)
        {
            return;
        }

        var visible = VisibleRect;
        var layoutElements = _layoutData.LayoutElements;
        // Dictionary permits removal during enumeration, but not adding, so new views wait for the
        // second loop. Pushing first also lets that loop reuse the views just freed.
        foreach (var (index, view) in _visibleElementViews)
        {
            if (!layoutElements[index].ElementRect.Overlaps(visible))
            {
                _visibleElementViews.Remove(index);
                PushElementView(view);
            }
        }

        // From the first new view on, each is moved to the end, which keeps them drawn in element order.
        var reorders = false;
        for (var i = 0; i < layoutElements.Count; i++)
        {
            if (layoutElements[i].ElementRect.Overlaps(visible))
            {
                // With views for 3 to 5, scrolling on to 6 moves only 6 to the end; scrolling back
                // to 2 moves 2, 3, 4 and 5 in turn.
                reorders |= !_visibleElementViews.TryGetValue(i, out var view);
                view ??= _visibleElementViews[i] = PopElementView(layoutElements[i]);
                if (reorders)
                {
                    view.Transform.SetAsLastSibling();
                }
            }
        }
    }

    private TElementView PopElementView(RecyclerLayoutElement<TElement> layoutElement)
    {
        var view = _objectPool.Pop(Content);
        var rect = (RectTransform)view.Transform;
        var place = layoutElement.ElementRect;
        // Shifts from the rectangle's corner to the view's own pivot: a corner at (10, -60), size
        // (100, 50) and a centred pivot give (60, -35).
        rect.Place(Content.Pivot, Content.Pivot, place.Min + place.Size * rect.Pivot, place.Size);
        InitializeElementView(view, layoutElement.Element);
        return view;
    }

    private void PushElementView(TElementView view)
    {
        // The view lets go of its element before the pool can hand it out again.
        DeinitializeElementView(view);
        _objectPool.Push(view);
    }

    private void PushAllElementViews()
    {
        foreach (var view in _visibleElementViews.Values)
        {
            PushElementView(view);
        }

        _visibleElementViews.Clear();
    }

    private Vector2 CalculateNormalizedScrollPosition(RecyclerLayoutData<TElement> layout, int index, bool offsetWithPadding, Vector2 offset)
    {
        // HiddenSize reads actual rectangles, so pending layout changes must be applied first.
        EnsureLayoutHasRebuilt();
        if (offsetWithPadding)
        {
            // Stops the element short of the viewport's edge by the padding, so that one directly
            // after the padding lands at the very start.
            offset += new Vector2(_grid.Padding.Left, _grid.Padding.Top);
        }

        // An element 310 from the top, with offset 20 and hidden height 1160, gives 290 / 1160 =
        // 0.25. As 1 is the top for the scroll view, y becomes 0.75. An axis with nothing hidden
        // yields NaN, which also discards a division by zero.
        var fraction = (layout.GetPositionRelativeToContentTopLeft(layout.LayoutElements[index]) - offset) / HiddenSize;
        return new Vector2(
            Horizontal && HiddenSize.X > 0 ? Mathf.Clamp01(fraction.X) : float.NaN,
            Vertical && HiddenSize.Y > 0 ? Mathf.Clamp01(1 - fraction.Y) : float.NaN);
    }

    // The scroll view leaves an axis alone whose position is not a number.
    private IEnumerator ScrollToElementOverTimeRoutine(Vector2 from, Vector2 to, float duration, Action? callback)
    {
        // A duration of zero or less skips the loop, and with it the division, and jumps straight
        // to the target.
        for (var time = 0f; time < duration;)
        {
            time += Time.Delta;
            // A NaN in the target stays NaN through the interpolation, so that axis is left alone
            // at every step.
            ScrollToNormalizedPosition(Vector2.Lerp(from, to, Mathf.Clamp01(time / duration)));
            yield return null;
        }

        ScrollToNormalizedPosition(to);
        callback?.Invoke();
    }
}
