using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Measures, on the trusted clock, how long the game was paused.</summary>
internal sealed class AbsenceTimer
{
    private DateTime? _pauseTime;

    /// <summary>Takes a pause or a resume, and tells whether it ends an absence of more than the given seconds.</summary>
    public bool IsReturnAfter(bool paused, float seconds)
    {
        var now = AntiCheatDateTime.UtcNow;
        var absence = now - _pauseTime;
        _pauseTime = paused ? now : null;
        return !paused && absence?.TotalSeconds > seconds;
    }
}
