/*
 * Switches the application's target frame rate between two values by a static set of requesters. A
 * push adds a source and raises the rate; a pop removes it, and the low rate returns only when the
 * set is empty. NativeHeap.IsMotionShown is switched along with the rate.
 */
namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Keeps the frame rate low to save power, except while something asks for smooth motion.</summary>
public static class FPSLimiter
{
    public const int LimitedFPSDefault = 30;
    public const int UnlimitedFPSDefault = 60;

    private static readonly HashSet<FPSLimitRequestSource> UnlimitedRequesters = [];

    static FPSLimiter() => ProcessState.OnReset(() =>
    {
        UnlimitedRequesters.Clear();
        NativeHeap.IsMotionShown = false;
        LimitedFPS = LimitedFPSDefault;
        UnlimitedFPS = UnlimitedFPSDefault;
    });

    /// <summary>
    /// A new value here or in UnlimitedFPS does not touch the running rate until Initialize, a push
    /// or a pop next applies it.
    /// </summary>
    public static int LimitedFPS { get; set; } = LimitedFPSDefault;

    public static int UnlimitedFPS { get; set; } = UnlimitedFPSDefault;

    public static void Initialize() => Application.TargetFrameRate = UnlimitedRequesters.Count > 0 ? UnlimitedFPS : LimitedFPS;

    public static void PushUnlimitedFPSRequest(FPSLimitRequestSource requester)
    {
        UnlimitedRequesters.Add(requester);
        Application.TargetFrameRate = UnlimitedFPS;
        NativeHeap.IsMotionShown = true;
    }

    public static void PopUnlimitedFPSRequest(FPSLimitRequestSource requester)
    {
        UnlimitedRequesters.Remove(requester);
        if (UnlimitedRequesters.Count == 0)
        {
            Application.TargetFrameRate = LimitedFPS;
            NativeHeap.IsMotionShown = false;
        }
    }
}
