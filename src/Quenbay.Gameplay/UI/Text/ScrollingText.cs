/*
 * Moves content along one axis while it is larger than its view. OnEnable and each size change
 * noticed in OnLateUpdate lead to Refresh, which restarts the scroll routine or stops it. The
 * routine turns the mask on and slides between two end positions until StopScrolling ends it, puts
 * the content back at 0 and turns the mask off.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Slides a text that is too long for its frame back and forth behind a mask.</summary>
public sealed class ScrollingText(RectTransform view, RectTransform content, RectMask? textMask) : Component
{
    private float _contentSize;
    private float _viewSize;
    private Routine? _scrollRoutine;

    public float ScrollSpeed { get; init; } = 10;

    public float PauseDuration { get; init; } = 2;

    public LayoutAxis Direction { get; init; }

    public bool ShouldScroll => content.GetSize(Direction) > view.GetSize(Direction);

    public void StartScrolling()
    {
        StopScrolling();
        _scrollRoutine = StartRoutine(Scroll());
    }

    public void StopScrolling()
    {
        if (_scrollRoutine is not null)
        {
            StopRoutine(_scrollRoutine);
            _scrollRoutine = null;
            MoveTo(0);
            ToggleMask(false);
        }
    }

    public void ToggleMask(bool enable) => textMask?.Enabled = enable;

    protected override void OnEnable()
    {
        ToggleMask(false);
        Refresh();
    }

    protected override void OnDisable() => StopScrolling();

    protected override void OnLateUpdate()
    {
        // Scroll works out its distance and duration once, when it begins, so a new size of either
        // rectangle needs a fresh routine.
        var (contentSize, viewSize) = (content.GetSize(Direction), view.GetSize(Direction));
        if (!Mathf.Approximately(contentSize, _contentSize) || !Mathf.Approximately(viewSize, _viewSize))
        {
            (_contentSize, _viewSize) = (contentSize, viewSize);
            Refresh();
        }
    }

    private void Refresh()
    {
        if (ShouldScroll)
        {
            StartScrolling();
        }
        else
        {
            StopScrolling();
        }
    }

    private IEnumerator Scroll()
    {
        ToggleMask(true);
        var distance = content.GetSize(Direction) - view.GetSize(Direction);
        var duration = distance / ScrollSpeed;
        // The pivot decides where the ends lie. With 50 units of overflow, a pivot of 0 moves from
        // 0 to -50 and a pivot of 0.5 from 25 to -25; at a speed of 10 either takes 5 seconds.
        var from = distance * content.Pivot[(int)Direction];
        var to = from - distance;
        while (true)
        {
            for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
            {
                MoveTo(Mathf.Lerp(from, to, elapsed / duration));
                yield return null;
            }

            // The loop leaves off before it draws the end position, so the content is put there
            // exactly before the pause and the way back.
            MoveTo(to);
            (from, to) = (to, from);
            yield return new WaitForSeconds(PauseDuration);
        }
    }

    private void MoveTo(float position) => content.AnchoredPosition = content.AnchoredPosition.WithElement((int)Direction, position);
}
