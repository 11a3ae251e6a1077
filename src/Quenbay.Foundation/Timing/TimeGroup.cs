namespace Quenbay.Foundation.Timing;

/// <summary>The timeline that a timed process runs on.</summary>
public enum TimeGroup
{
    RealTime = 1,
    GameTime = 2,
    VIPTime = 3,
}
