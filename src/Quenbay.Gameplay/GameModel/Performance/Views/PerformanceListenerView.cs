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
