using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.GameModel.Performance.Views;

/// <summary>Measures the frame rate of the game scene, leaving out the time in which an island group loads.</summary>
public sealed class GameScenePerformanceMonitorView : PerformanceMonitorView
{
    private IslandsManagerView? _islandsManagerView;

    protected override bool IsShowingLoadingScreen => base.IsShowingLoadingScreen || _islandsManagerView is { IsLoading: true };

    public void Initialize(PerformanceMonitor performanceMonitor, IslandsManagerView islandsManagerView)
    {
        _islandsManagerView = islandsManagerView;
        Initialize(performanceMonitor);
    }
}
