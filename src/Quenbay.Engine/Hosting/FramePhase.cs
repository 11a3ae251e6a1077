namespace Quenbay.Engine.Hosting;

/// <summary>The points of a frame at which the engine's own systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Before updates.</summary>
    Input,

    /// <summary>After updates and routines, before late updates.</summary>
    Animation,

    /// <summary>After late updates and destruction.</summary>
    Layout,

    /// <summary>Before the routines that wait for the end of the frame.</summary>
    Render,
}
