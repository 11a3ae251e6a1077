namespace Quenbay.Gameplay.GameModel.Performance.Views;

/// <summary>Applies the switching of one optional feature while its scene is up.</summary>
public abstract class PerformanceListenerView : Component
{
    private PerformanceListener? _performanceListener;

    public bool DisableFeatureOnDestroy { get; init; } = true;

    public void Initialize(PerformanceListener performanceListener)
    {
        _performanceListener = performanceListener;
        performanceListener.FeatureToggledEvent += OnFeatureToggledEvent;

        // A feature switched off in an earlier run stays off: the monitor takes it for off, and would give up the next one
        // in its place while this one went on costing frames.
        OnFeatureToggledEvent(performanceListener.IsFeatureActive);
    }

    protected abstract void OnFeatureToggledEvent(bool toggle);

    protected override void OnDestroy()
    {
        _performanceListener?.FeatureToggledEvent -= OnFeatureToggledEvent;
        _performanceListener = null;
        if (DisableFeatureOnDestroy)
        {
            OnFeatureToggledEvent(false);
        }
    }
}
