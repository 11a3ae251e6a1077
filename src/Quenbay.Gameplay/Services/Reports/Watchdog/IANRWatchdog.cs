namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>A running watch on the game.</summary>
public interface IANRWatchdog
{
    void Release();
}
