namespace Quenbay.Gameplay.GameModel.Performance.Views;

/// <summary>Measures the frame rate of the game scene, leaving out the time in which an island group loads.</summary>
public sealed class GameScenePerformanceMonitorView : PerformanceMonitorView
{
    // TODO(IslandsManagerView): private IslandsManagerView? _islandsManagerView;

    // TODO(IslandsManagerView): protected override bool IsShowingLoadingScreen => base.IsShowingLoadingScreen || _islandsManagerView is { IsLoading: true };

    // TODO(IslandsManagerView): public void Initialize(PerformanceMonitor performanceMonitor, IslandsManagerView islandsManagerView)
    // TODO(IslandsManagerView): {
    // TODO(IslandsManagerView):     _islandsManagerView = islandsManagerView;
    // TODO(IslandsManagerView):     Initialize(performanceMonitor);
    // TODO(IslandsManagerView): }
}
