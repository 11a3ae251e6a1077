namespace Quenbay.Foundation.Routines;

/// <summary>Waits until a number of frames have passed.</summary>
public sealed class WaitForFrames(int frames) : Wait
{
    private readonly long _end = Time.FrameCount + frames;

    public override bool IsDone => Time.FrameCount >= _end;
}
