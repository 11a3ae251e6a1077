/*
 * Holds requests in a first-in, first-out queue that PopupManager pops from as it opens them. The
 * manager listens to the change event while the sequence is active, so a request added then opens
 * at once, while one added earlier just waits. Disposing merely sets a flag, which makes the
 * manager start a new sequence for later requests.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>Popups that follow one another. One that may not be disposed holds back all other popups until <see cref="SetDisposable"/>.</summary>
public sealed class PopupSequence(bool mayDisposeWhenEmpty)
{
    private readonly List<PopupRequest> _popupQueue = [];
    private bool _mayDisposeWhenEmpty = mayDisposeWhenEmpty;

    public delegate void QueueChangedEventHandler();

    public event QueueChangedEventHandler? QueueChangedEvent;

    public bool IsDisposed { get; private set; }

    public bool HasNextRequest => _popupQueue.Count > 0;

    /// <summary>
    /// Says nothing about popups still on screen; the manager checks those separately before it
    /// disposes the sequence.
    /// </summary>
    public bool IsDisposable => _mayDisposeWhenEmpty && !HasNextRequest;

    public void AddRequest(PopupRequest request)
    {
        _popupQueue.Add(request);
        QueueChangedEvent?.Invoke();
    }

    public void RemoveRequest(PopupRequest request) => _popupQueue.Remove(request);

    public PopupRequest? Pop()
    {
        if (_popupQueue is not [var first, ..])
        {
            return null;
        }

        _popupQueue.RemoveAt(0);
        return first;
    }

    public bool Contains(PopupRequest request) => _popupQueue.Contains(request);

    public bool IsPopupRequested<T>(Func<T, bool>? predicate = null) where T : PopupRequest => AnyMatch(_popupQueue, predicate);

    public void SetDisposable()
    {
        _mayDisposeWhenEmpty = true;
        // With requests left no event is needed, as the manager checks again whenever a popup
        // closes. An empty active sequence would otherwise keep holding back the waiting ones.
        if (!HasNextRequest)
        {
            QueueChangedEvent?.Invoke();
        }
    }

    public void Dispose() => IsDisposed = true;

    internal static bool AnyMatch<T>(List<PopupRequest> requests, Func<T, bool>? predicate) where T : PopupRequest
    {
        foreach (var request in requests)
        {
            if (request is T match && (predicate is null || predicate(match)))
            {
                return true;
            }
        }

        return false;
    }
}
