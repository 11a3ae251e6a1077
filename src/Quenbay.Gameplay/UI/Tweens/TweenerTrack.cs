namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>A track on one property of one component. Without a start value it starts from wherever the property is.</summary>
public abstract class TweenerTrack<TComponent, TFrom, TTo>(TComponent component, TFrom? from, TTo to, Func<TComponent, TFrom> read)
    : TweenerTrackBase
    where TFrom : struct
{
    private readonly bool _dynamicFrom = from is null;

    protected TComponent Component { get; } = component;

    protected TFrom From { get; set; } = from.GetValueOrDefault();

    protected TTo To { get; private set; } = to;

    public void SetTarget(TTo target) => To = target;

    protected TFrom Read() => read(Component);

    protected sealed override void ResetComponentValue()
    {
        if (_dynamicFrom)
        {
            From = Read();
        }
        else
        {
            UpdateComponentValue(Curve.Evaluate(0));
        }
    }
}
