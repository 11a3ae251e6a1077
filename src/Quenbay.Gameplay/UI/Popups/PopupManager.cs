using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Mobile;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The game's popup queue: waiting sequences, the active one and the stack of open requests. It knows no views.</summary>
public sealed class PopupManager
{
    private readonly List<PopupSequence> _popupSequences = [];
    private readonly List<PopupRequest> _openedPopupRequests = [];
    private PopupSequence? _activePopupSequence;
    private List<PopupRequest> _droppedWithView = [];

    public PopupManager()
    {
        if (FirebaseManager.MessagingPopupRequest.ClaimPopupRequest() is { } pushedRequest)
        {
            RequestSinglePopup(pushedRequest);
        }
    }

    public delegate void CurrentPopupChangedEventHandler(PopupRequest request);

    public delegate void PopupOpenedEventHandler(PopupRequest request);

    public delegate void PopupClosedEventHandler(PopupRequest request, bool instant);

    public delegate void NoNewPopupOpenedEventHandler();

    /// <summary>A request came on top, by opening or because the one above it closed.</summary>
    public event CurrentPopupChangedEventHandler? CurrentPopupChangedEvent;

    public event PopupOpenedEventHandler? PopupOpenedEvent;

    public event PopupClosedEventHandler? PopupClosedEvent;

    /// <summary>The manager looked for a new sequence to start and could start none.</summary>
    public event NoNewPopupOpenedEventHandler? NoNewPopupOpenedEvent;

    /// <summary>The open requests, bottom first.</summary>
    public IReadOnlyList<PopupRequest> OpenedPopupRequests => _openedPopupRequests;

    public PopupRequest? TopPopupRequest => _openedPopupRequests is [.., var top] ? top : null;

    /// <summary>The request closed most recently.</summary>
    public PopupRequest? PreviousPopupRequest { get; private set; }

    public bool IsShowingPopup => _openedPopupRequests.Count > 0;

    public bool IsShowingOrWillShowPopup => IsShowingPopup || _activePopupSequence is not null || _popupSequences.Count > 0;

    /// <summary>Opens the popup once everything asked for before it has closed.</summary>
    public void RequestSinglePopup(PopupRequest? request) => RequestInSequence(null, request);

    /// <summary>Opens the popup on top of the open ones.</summary>
    public void RequestInActiveSequence(PopupRequest? request) => RequestInSequence(_activePopupSequence, request);

    public void RequestInSequence(PopupSequence? sequence, PopupRequest? request)
    {
        if (request is null)
        {
            return;
        }

        if (sequence is null or { IsDisposed: true })
        {
            sequence = new PopupSequence(mayDisposeWhenEmpty: true);
        }

        // Adding to the active sequence opens the request, which may run the sequence to its end.
        sequence.AddRequest(request);
        if (!sequence.IsDisposed && sequence != _activePopupSequence && !_popupSequences.Contains(sequence))
        {
            _popupSequences.Add(sequence);
            TryOpenNextPopup();
        }
    }

    public void ClosePopup(PopupRequest request, bool instant = false)
    {
        PreviousPopupRequest = request;
        _openedPopupRequests.Remove(request);
        PopupClosedEvent?.Invoke(request, instant);
        if (TopPopupRequest is { } top)
        {
            CurrentPopupChangedEvent?.Invoke(top);
        }

        TryOpenNextPopup();
    }

    /// <summary>Closes the request when it is open, and otherwise takes it out of every queue.</summary>
    public void RemovePopupRequest(PopupRequest request, bool instant = false)
    {
        if (_openedPopupRequests.Contains(request))
        {
            ClosePopup(request, instant);
            return;
        }

        _activePopupSequence?.RemoveRequest(request);
        _popupSequences.ForEach(sequence => sequence.RemoveRequest(request));
    }

    /// <summary>Also drops the waiting sequences. The active one stays, so its queued requests may still open.</summary>
    public void CloseAllPopups(bool instant = false)
    {
        _popupSequences.Clear();
        CloseAllOpenPopups(instant);
    }

    public void CloseAllOpenPopups(bool instant = false) => CloseRange(.., instant);

    public void CloseAllPopupsOnTopOf(PopupRequest request, bool instant = false)
    {
        if (_openedPopupRequests.IndexOf(request) is >= 0 and var index)
        {
            CloseRange((index + 1).., instant);
        }
    }

    public void CloseAllPopupsBelow(PopupRequest request, bool instant = false)
    {
        if (_openedPopupRequests.IndexOf(request) is >= 0 and var index)
        {
            CloseRange(..index, instant);
        }
    }

    /// <summary>True when the request is open or queued.</summary>
    public bool IsPopupRequested(PopupRequest request) =>
        _openedPopupRequests.Contains(request)
        || _activePopupSequence?.Contains(request) == true
        || _popupSequences.Exists(sequence => sequence.Contains(request));

    /// <summary>True when a matching request is open or queued.</summary>
    public bool IsPopupRequested<T>(Func<T, bool>? predicate = null) where T : PopupRequest
    {
        var found = PopupSequence.AnyMatch(_openedPopupRequests, predicate) || _activePopupSequence?.IsPopupRequested(predicate) == true;
        for (var i = 0; !found && i < _popupSequences.Count; i++)
        {
            found = _popupSequences[i].IsPopupRequested(predicate);
        }

        return found;
    }

    /// <summary>
    /// The popups went with the view, and what they were asked with may hold on to that view's scene, so every request, open
    /// or still queued, is dropped without a word. Should a new view take over, <see cref="OnViewInitialized"/> reports them.
    /// </summary>
    public void OnViewDestroyed()
    {
        List<PopupRequest> dropped = [.. _openedPopupRequests];
        if (_activePopupSequence is { } active)
        {
            active.QueueChangedEvent -= TryOpenNextPopup;
            Drain(active, dropped);
        }

        _popupSequences.ForEach(sequence => Drain(sequence, dropped));
        _popupSequences.Clear();
        _openedPopupRequests.Clear();
        _activePopupSequence = null;
        _droppedWithView = [.. dropped.Distinct()];
    }

    /// <summary>
    /// The game goes on under a new view. A request that outlives its view is asked for again, each alone and in the order they
    /// stood, so an event that lingers for its popup still finds it asked for and the player sees it in the new scene. Each other
    /// request that the old view took with it is then reported closed, once and instantly, so that whoever waits for it goes on as
    /// when the player closes it (a flow asks again). What is asked for now opens at once, for the view to show. A game that stops
    /// with its view reports nothing, and its features ask again at the next start.
    /// </summary>
    public void OnViewInitialized()
    {
        var dropped = _droppedWithView;
        _droppedWithView = [];
        dropped.FindAll(request => request.OutlivesView).ForEach(RequestSinglePopup);
        foreach (var request in dropped.FindAll(request => !request.OutlivesView))
        {
            PopupClosedEvent?.Invoke(request, true);
        }
    }

    private static void Drain(PopupSequence sequence, List<PopupRequest> into)
    {
        while (sequence.Pop() is { } request)
        {
            into.Add(request);
        }
    }

    private void CloseRange(System.Range range, bool instant)
    {
        foreach (var request in _openedPopupRequests.ToArray()[range])
        {
            ClosePopup(request, instant);
        }
    }

    private void TryOpenNextPopup()
    {
        if (_activePopupSequence is { } active)
        {
            if (active.HasNextRequest)
            {
                Open(active.Pop());
                return;
            }

            if (!active.IsDisposable || IsShowingPopup)
            {
                return;
            }

            active.QueueChangedEvent -= TryOpenNextPopup;
            active.Dispose();
            _activePopupSequence = null;
        }

        if (_popupSequences is not [var next, ..] || IsShowingPopup)
        {
            NoNewPopupOpenedEvent?.Invoke();
            return;
        }

        _popupSequences.RemoveAt(0);
        _activePopupSequence = next;
        next.QueueChangedEvent += TryOpenNextPopup;
        Open(next.Pop());
    }

    private void Open(PopupRequest? request)
    {
        if (request is not { IsValid: true })
        {
            TryOpenNextPopup();
            return;
        }

        _openedPopupRequests.Add(request);
        PopupOpenedEvent?.Invoke(request);
        CurrentPopupChangedEvent?.Invoke(request);
    }
}
