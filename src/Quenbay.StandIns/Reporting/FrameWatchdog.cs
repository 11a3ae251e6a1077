using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services.Reports.Watchdog;

namespace Quenbay.StandIns.Reporting;

/// <summary>Notices from another thread that no frame has run for too long, and reports each such hang once.</summary>
public sealed class FrameWatchdog(LocalLog log) : IWatchdogPlugin
{
    public IDisposable Watch(Action<ANRData> onAnr, int timeoutMilliseconds, int pollingMilliseconds) =>
        new RunningWatch(log, onAnr, timeoutMilliseconds, pollingMilliseconds);

    private sealed class RunningWatch : IDisposable
    {
        private readonly LocalLog _log;
        private readonly Action<ANRData> _onAnr;
        private readonly int _timeoutMilliseconds;
        private readonly int _pollsUntilTimeout;
        private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
        private readonly Timer _timer;

        // Counting polls instead of reading a clock keeps a machine's sleep from looking like a hang.
        private int _pollsSinceFrame;

        public RunningWatch(LocalLog log, Action<ANRData> onAnr, int timeoutMilliseconds, int pollingMilliseconds)
        {
            _log = log;
            _onAnr = onAnr;
            _timeoutMilliseconds = timeoutMilliseconds;
            _pollsUntilTimeout = timeoutMilliseconds / pollingMilliseconds;
            EngineLoop.AddPhase(FramePhase.Input, RestartCount);
            _timer = new Timer(_ => Poll(), null, pollingMilliseconds, pollingMilliseconds);
        }

        public void Dispose()
        {
            _timer.Dispose();
            EngineLoop.RemovePhase(FramePhase.Input, RestartCount);
        }

        private void RestartCount() => Volatile.Write(ref _pollsSinceFrame, 0);

        private void Poll()
        {
            if (Application.IsPaused)
            {
                RestartCount();
            }
            else if (Interlocked.Increment(ref _pollsSinceFrame) == _pollsUntilTimeout)
            {
                Report();
            }
        }

        private void Report()
        {
            var message = $"No frame has run for {_timeoutMilliseconds} ms.";
            var openCalls = PluginBreadcrumbs.GetBreadcrumbs().Where(call => !call.IsCompleted).Select(call => call.Name);

            // The game hears of this only if it recovers, so the log is written from here.
            _log.Write("NotResponding", $"{message} Open calls: [{string.Join(", ", openCalls)}]");
            _onAnr(new ANRData(
                [new ANRProcessData("NOT_RESPONDING", message, null, null, Environment.ProcessId, null, 0)],
                [new ThreadData("main", _mainThreadId, IsAlive: true, IsInterrupted: false, State: null, StackTrace: null)]));
        }
    }
}
