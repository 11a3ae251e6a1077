namespace Quenbay.Engine.Routines;

/// <summary>A condition that a routine yields; the engine tests it once a frame.</summary>
public abstract class Wait
{
    public abstract bool IsDone { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool IsDone => condition();
}

/// <summary>Waits for as long as a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public override bool IsDone => !condition();
}

/// <summary>Waits for scaled seconds, counted from each time it is yielded.</summary>
public sealed record WaitForSeconds(double Seconds);

/// <summary>Waits for real seconds, counted from each time it is yielded.</summary>
public sealed record WaitForRealSeconds(double Seconds);

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
