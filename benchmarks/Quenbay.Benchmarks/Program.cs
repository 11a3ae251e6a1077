/*
 * Parses the options, takes the measurements and compares the figures with fixed limits. Launch
 * time and processor use come first, before this process opens a window of its own; the other
 * steps then share one window, frame clock and set of cities, and gather their figures in one
 * Measurements object. The results go to standard output, with progress on standard error. Bad
 * options end with code 2, while a figure over its limit is only marked and still ends with 0.
 */
using System.Globalization;
using System.Text.Json;
using Quenbay.Benchmarks;
using Quenbay.Desktop;

// Measures the game's speed and memory on a real OpenGL window. Nothing here is a test: the figures go to a table and a file.
if (args is [Processes.LaunchProbe])
{
    // Handled before the options, because a lone argument matches no option below and would end in
    // the usage text.
    return Processes.RunLaunchProbe();
}

string? json = null;
string? only = null;
string? states = null;
var rounds = 3;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--json" when i + 1 < args.Length:
            json = args[++i];
            break;
        case "--only" when i + 1 < args.Length && args[i + 1] is "processes" or "frames" or "allocations" or "loading" or "popups" or "soak":
            only = args[++i];
            break;
        case "--states" when i + 1 < args.Length:
            states = args[++i];
            break;
        // Zero, a negative number or text fails the guard and falls through to the usage text, as
        // does an option whose value is missing.
        case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var count) && count > 0:
            rounds = count;
            i++;
            break;
        default:
            Console.Error.WriteLine("Usage: Quenbay.Benchmarks [--json FILE] [--rounds N] [--only processes|frames|allocations|loading|popups|soak] [--states TEXT]");
            return 2;
    }
}

(string Key, string What, double Limit)[] table =
[
    ("frame_vs_bare_draw", "panning frame over its bare draw calls", 1.5),
    ("frame_offscreen_growth", "that frame, five full islands over one", 1.2),
    ("frame_alloc_bytes", "managed bytes a steady frame", 1024),
    ("popup_open_frames", "slowest first popup opening, in frames", 6),
    ("save_frames", "saving five full islands, in frames", 3),
    ("catchup_30d_vs_1d", "load after 30 days over after 1 day", 3),
    ("load_doubling", "load of twice the buildings over once", 2.3),
    ("peak_rss_mb", "peak memory, five islands and every popup", 700),
    ("soak_heap_growth_mb", "live heap growth, 50 reloads and restarts", 5),
];

// Both stay null when --only names another step, and the launch and processor lines are then left
// out of the output.
double? launch = null;
(double Idle, double? Unfocused, double? Minimised)? processor = null;
if (only is null or "processes")
{
    Console.Error.WriteLine("measuring: launch to title, processor use");
    launch = Processes.LaunchToTitle(rounds);
    processor = Processes.ProcessorUse();
}

Measurements measured;
using (var window = new GameWindow())
{
    var frames = new FrameClock(window);
    using var cities = new Cities(frames);
    measured = new Measurements(window, frames, cities, rounds, states);
    (string Name, Action Measure)[] steps =
    [
        ("frames", measured.FrameCost),
        ("allocations", measured.FrameAllocations),
        ("loading", measured.Loading),
        ("popups", measured.SavesAndPopups),
        ("soak", measured.Soak),
    ];
    // With "--only processes" no name matches, so the window opens but no step runs.
    foreach (var (name, measure) in steps.Where(step => only is null || only == step.Name))
    {
        Console.Error.WriteLine($"measuring: {name}");
        measure();
        measured.Report(Console.Error);
    }
}

var figures = measured.Figures;
Console.WriteLine($"{"key",-24} {"what",-44} {"measured",10} {"at most",8}");
// Steps that did not run left no figure, so their rows are skipped instead of shown as zero.
foreach (var (key, what, limit) in table.Where(row => figures.ContainsKey(row.Key)))
{
    var value = figures[key];
    // The unrounded value is compared: 1.504 against 1.5 prints as 1.50 and is still marked over,
    // while exactly 1.5 is not.
    Console.WriteLine($"{key,-24} {what,-44} {value,10:F2} {limit,8}{(value > limit ? "  over" : "")}");
}

if (launch is { } seconds && processor is var (idle, unfocused, minimised))
{
    static string Percent(double? value) => value is { } known ? $"{known:F0}%" : "not measured (no window manager or X tools)";
    Console.WriteLine();
    Console.WriteLine($"launch to title screen: {seconds:F2} s");
    Console.WriteLine($"processor use at the title screen: {idle:F0}% of one core; out of focus: {Percent(unfocused)}; minimised: {Percent(minimised)}");
}
foreach (var note in measured.Notes)
{
    Console.WriteLine($"- {note}");
}

if (json is not null)
{
    // Keeps three decimals, so 1.23456 is written as 1.235, under the same keys as the table.
    var output = table.Where(row => figures.ContainsKey(row.Key)).ToDictionary(row => row.Key, row => Math.Round(figures[row.Key], 3));
    File.WriteAllText(json, JsonSerializer.Serialize(output, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    Console.WriteLine($"wrote {Path.GetFullPath(json)}");
}

return 0;
