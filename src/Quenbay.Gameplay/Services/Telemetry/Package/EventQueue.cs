using System.Collections;
using Google.Protobuf;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>Keeps logged events until the collector has accepted them, and uploads them in batches.</summary>
public sealed class EventQueue : ICanSerialize
{
    /// <summary>The most events kept. Offline the queue never drains, so beyond this the oldest are dropped.</summary>
    public const int Capacity = 500;

    private const string PendingEventsKey = "PendingEvents";
    private const float InitialBackOffSeconds = 2;
    private const float MaxBackOffSeconds = 300;

    // An upload that hears nothing for this long has failed: one left waiting would hold back every later one.
    private const double UploadTimeoutSeconds = 60;

    private readonly SaveObject _storage;
    private readonly ServiceRoutineRunner _routineRunner;
    private readonly UserPropertyStore _userProperties;
    private readonly EventQueueHandlerProperties _properties;
    private readonly Queue<StoredEvent?> _pendingEvents;
    private double _lastSendTime;
    private IEnumerator? _waitRoutine;
    private bool _isSendingData;
    private float _backOffSeconds = InitialBackOffSeconds;
    private int _changes;

    public EventQueue(
        SaveObject storage, ServiceRoutineRunner routineRunner, UserPropertyStore userProperties, EventQueueHandlerProperties properties)
    {
        _storage = storage;
        _routineRunner = routineRunner;
        _userProperties = userProperties;
        _properties = properties;
        _pendingEvents = storage.GetQueueModel<StoredEvent>(PendingEventsKey, ReadStoredEvent);
        TrySendEvents();
    }

    public int Count
    {
        get
        {
            lock (_pendingEvents)
            {
                return _pendingEvents.Count;
            }
        }
    }

    /// <summary>Counts every change of the pending events, so that a save can tell whether it has anything new to write.</summary>
    public int Changes => Volatile.Read(ref _changes);

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? eventParams = null)
    {
        var storedEvent = new StoredEvent(eventName, eventParams, _userProperties);
        lock (_pendingEvents)
        {
            _changes++;
            _pendingEvents.Enqueue(storedEvent);
            while (_pendingEvents.Count > Capacity)
            {
                _pendingEvents.Dequeue();
            }
        }

        TrySendEvents();
    }

    public SaveObject Serialize()
    {
        lock (_pendingEvents)
        {
            _storage.Set(PendingEventsKey, _pendingEvents);
        }

        return _storage;
    }

    // A full queue drops its oldest events, so it forces an upload even below the collector's length.
    private void TrySendEvents()
    {
        var count = Count;
        if (count >= Math.Min(_properties.MaxQueueLength.GetValue(), Capacity))
        {
            if (_waitRoutine is not null)
            {
                _routineRunner.StopRoutine(_waitRoutine);
                _waitRoutine = null;
            }

            StartSendDataRoutine();
        }
        else if (count > 0 && _waitRoutine is null)
        {
            _waitRoutine = WaitRoutine();
            _routineRunner.StartRoutine(_waitRoutine);
        }
    }

    private IEnumerator WaitRoutine()
    {
        var remaining = _properties.SendIntervalSeconds.GetValue() - (Time.RealNow - _lastSendTime);
        if (remaining > 0)
        {
            yield return new WaitForRealSeconds((float)remaining);
        }

        _waitRoutine = null;
        StartSendDataRoutine();
    }

    private void StartSendDataRoutine()
    {
        if (!_isSendingData && CollectBatch() is { Count: > 0 } batch)
        {
            _isSendingData = true;
            _routineRunner.StartRoutine(SendDataRoutine(batch));
        }
    }

    // A damaged entry is kept as null: it is skipped here and leaves the queue with the batch in front of it.
    private static StoredEvent? ReadStoredEvent(SaveObject node)
    {
        try
        {
            return new StoredEvent(node);
        }
        catch (InvalidCastException)
        {
            return null;
        }
    }

    private List<StoredEvent> CollectBatch()
    {
        // A batch is closed once it holds more than the chunk size, so a full one has one event more.
        var size = Math.Clamp(_properties.ChunkSize.GetValue(), 0, Capacity) + 1;
        lock (_pendingEvents)
        {
            var batch = new List<StoredEvent>(Math.Min(size, _pendingEvents.Count));
            var hasDamagedEntry = false;
            foreach (var storedEvent in _pendingEvents)
            {
                if (batch.Count == size)
                {
                    break;
                }

                if (storedEvent is null)
                {
                    hasDamagedEntry = true;
                }
                else
                {
                    batch.Add(storedEvent);
                }
            }

            if (hasDamagedEntry)
            {
                Log.Error("[QuessaAnalytics] Pending events contains null:"
                    + string.Concat(_pendingEvents.Select(entry => "\n\t" + (entry?.EventName ?? "null"))));
            }

            return batch;
        }
    }

    private IEnumerator SendDataRoutine(List<StoredEvent> batch)
    {
        _lastSendTime = Time.RealNow;
        var container = new QVAnalyticsContainer
        {
            TablePrefix = _properties.TablePrefix,
            QvAnalyticsEvents = { batch.Select(storedEvent => storedEvent.ToAnalyticsEvent()) },
        };

        using var request = HttpRequest.Post(EndPoint.AnalyticsEndPoint, container.ToByteArray(), "application/octet-stream");
        request.Timeout = UploadTimeoutSeconds;
        yield return request.Send();
        if (request.IsError())
        {
            QuessaAnalytics.Debug.LogWarning($"POST request failed with status code {request.StatusCode}.");
            yield return new WaitForSeconds(_backOffSeconds);
            _backOffSeconds = Math.Min(2 * _backOffSeconds, MaxBackOffSeconds);
        }
        else
        {
            RemoveSentEvents(batch);
            _backOffSeconds = InitialBackOffSeconds;
        }

        _isSendingData = false;
        TrySendEvents();
    }

    // By identity, not by count: the cap may have dropped some of the batch while it was on its way.
    private void RemoveSentEvents(List<StoredEvent> batch)
    {
        lock (_pendingEvents)
        {
            while (_pendingEvents.TryPeek(out var oldest) && (oldest is null || batch.Contains(oldest)))
            {
                _pendingEvents.Dequeue();
                _changes++;
            }
        }
    }
}
