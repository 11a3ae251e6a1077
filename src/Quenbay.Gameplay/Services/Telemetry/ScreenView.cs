/*
 * Tracks the open screens in a list whose last entry is the current one, and records each change
 * of the current screen in a bounded trail. Pushing, popping, replacing and setting the bottom
 * screen lead to UpdateCurrentScreen, which picks the current name and hands the joined trail to
 * LogMetadata. The bottom screen counts only while the list is empty. The state is static, so a
 * process reset has to clear it.
 */
using Quenbay.Gameplay.Services.Reports;

namespace Quenbay.Gameplay.Services.Telemetry;

/// <summary>Knows which screen the player is looking at, and the last few before it, for error reports.</summary>
public static partial class ScreenView
{
    public const int MaxBreadcrumbTrail = 10;

    private const string MetadataKey = "breadcrumbs";

    private static readonly List<string> Stack = [];
    /// <summary>
    /// Holds changes of the current screen, so a name can recur: opening Shop over Map and closing
    /// it gives Map, Shop, Map.
    /// </summary>
    private static readonly Queue<string> Trail = new();
    private static string? _bottom;
    private static string? _current;

    static ScreenView()
    {
        ProcessState.OnReset(() =>
        {
            Stack.Clear();
            Trail.Clear();
            _bottom = null;
            _current = null;
        });
    }

    /// <summary>The last screens, oldest first.</summary>
    public static string[] ScreenBreadcrumbTrail => [.. Trail];

    public static void PushScreenView(string screenName)
    {
        Stack.Add(screenName);
        UpdateCurrentScreen();
    }

    public static void PopScreenView(string? screenName)
    {
        // Remove takes out the first equal entry, so of a screen that is open twice the older one
        // goes and the current screen stays.
        if (screenName is not null && Stack.Remove(screenName))
        {
            UpdateCurrentScreen();
        }
    }

    public static void UpdateScreenView(string? oldScreenName, string newScreenName)
    {
        // No refresh happens between removal and push, or the screen underneath would enter the
        // trail for a moment.
        if (oldScreenName is not null)
        {
            Stack.Remove(oldScreenName);
        }

        PushScreenView(newScreenName);
    }

    public static void SetBottomScreenView(string? screenView)
    {
        _bottom = screenView;
        UpdateCurrentScreen();
    }

    public static void RemoveBottomScreenView(string screenView)
    {
        // The name is compared so that a screen that has already been replaced at the bottom
        // cannot clear its successor.
        if (_bottom == screenView)
        {
            _bottom = null;
        }
    }

    /// <summary>The last screens as a numbered list, newest first.</summary>
    public static string GetScreenBreadcrumbTrailText(string newLine) =>
        string.Join(newLine, Trail.Reverse().Select((name, index) => $"{index + 1}. {name}"));

    private static void UpdateCurrentScreen()
    {
        var candidate = Stack.Count > 0 ? Stack[^1] : string.IsNullOrEmpty(_bottom) ? None : _bottom;
        if (candidate == _current)
        {
            return;
        }

        _current = candidate;
        Trail.Enqueue(candidate);
        // Each call adds one name, so taking out one is enough to keep the limit: the eleventh
        // name pushes out the first.
        if (Trail.Count > MaxBreadcrumbTrail)
        {
            Trail.Dequeue();
        }

        LogMetadata.SetUserMetadata(MetadataKey, string.Join(", ", Trail));
    }
}
