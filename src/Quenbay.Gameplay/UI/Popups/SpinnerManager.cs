/*
 * Tracks who is waiting in a set, and calls the native spinner only when the set gains its first
 * requester or loses its last.
 */
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>Keeps the system's wait spinner up for as long as anyone asks for it.</summary>
public static class SpinnerManager
{
    private static readonly HashSet<object> SpinRequesters = [];

    static SpinnerManager() => ProcessState.OnReset(SpinRequesters.Clear);

    public static void PushSpinnerRequest(object requester)
    {
        // Add returns false for a requester already present, so pushing twice still needs only one
        // pop.
        if (SpinRequesters.Add(requester) && SpinRequesters.Count == 1)
        {
            NativeBindings.Instance.ShowSpinner();
        }
    }

    public static void PopSpinnerRequest(object requester)
    {
        if (SpinRequesters.Remove(requester) && SpinRequesters.Count == 0)
        {
            NativeBindings.Instance.HideSpinner();
        }
    }
}
