/*
 * Takes its size from another rectangle and follows it through the broadcaster's event while
 * enabled. The event only marks the element as stale; the next update measures, so several changes
 * between two updates cost one calculation.
 */
namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>Asks for the size of another rectangle.</summary>
public sealed class ReferenceLayoutElement(
    RectTransformDimensionChangeBroadcaster? reference,
    CalculatedLayoutElement.Axis preferred = CalculatedLayoutElement.Axis.Both,
    CalculatedLayoutElement.Axis minimum = CalculatedLayoutElement.Axis.None) : CalculatedLayoutElement(preferred, minimum)
{
    private bool _isStale;

    protected override (Vector2 Min, Vector2 Max) GetMinMaxSizes() =>
        reference is { Owner.ActiveInHierarchy: true } ? (reference.RectTransform.Rect.Min, reference.RectTransform.Rect.Max) : default;

    protected override void OnEnable()
    {
        // The base class measures here, which picks up changes that went unheard while the element
        // was disabled.
        base.OnEnable();
        reference?.RectTransformDimensionsChangeEvent += OnReferenceChanged;
    }

    protected override void OnDisable()
    {
        reference?.RectTransformDimensionsChangeEvent -= OnReferenceChanged;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (_isStale)
        {
            _isStale = false;
            CalcPreferredSize();
        }
    }

    private void OnReferenceChanged() => _isStale = true;
}
