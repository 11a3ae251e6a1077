namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>The game's own facts in a not-responding report.</summary>
public sealed record GameData(string GameVersion, string UserKey, IReadOnlyList<string> ScreenViews);
