namespace Quenbay.Foundation.Routines;

/// <summary>Starts an operation and waits until it calls back with its result.</summary>
public sealed class WaitUntilCallbackValue<T> : Wait
{
    private bool _hasValue;

    public WaitUntilCallbackValue(Action<Action<T>> starter) => starter(value =>
    {
        Value = value;
        _hasValue = true;
    });

    public T? Value { get; private set; }

    public override bool IsDone => _hasValue;
}
