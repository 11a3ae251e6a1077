using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>Puts the popup manager's requests on screen, below its own object. Each popup class is built on first use and then kept.</summary>
public sealed class PopupManagerView : Component
{
    private readonly Dictionary<Type, Popup> _popupInstances = [];
    private readonly List<PopupRequest> _openedPopupRequests = [];
    private ModalBackground _modalBackground = null!;
    private Model _model = null!;
    private PopupViewModel _popupViewModel = null!;

    public event Action<Popup>? PopupShownEvent;

    public event Action<Popup>? PopupHiddenEvent;

    public PopupManager PopupManager { get; private set; } = null!;

    public bool IsShowingPopup => _openedPopupRequests.Count > 0;

    public Popup? TopPopup => _openedPopupRequests is [.., var top] ? GetPopup(top.PopupType) : null;

    public Popup? PreviousPopup =>
        PopupManager.PreviousPopupRequest is { } previous ? _popupInstances.GetValueOrDefault(previous.PopupType) : null;

    /// <summary>Whether a class can be built as a popup.</summary>
    public static bool HasTemplate(Type type) =>
        !type.IsAbstract && type.IsAssignableTo(typeof(Popup)) && type.GetConstructor(Type.EmptyTypes) is not null;

    public void Initialize(PopupManager popupManager, Model model, PopupViewModel popupViewModel)
    {
        (PopupManager, _model, _popupViewModel) = (popupManager, model, popupViewModel);

        // Before listening: what the previous view took with it closes out of sight, and what its owners ask for again is
        // shown below with the rest.
        popupManager.OnViewInitialized();
        _modalBackground = ModalBackground.Create(Transform);
        _modalBackground.Initialize();
        popupManager.CurrentPopupChangedEvent += OnCurrentPopupChanged;
        popupManager.PopupOpenedEvent += OnPopupOpened;
        popupManager.PopupClosedEvent += OnPopupClosed;
        foreach (var request in popupManager.OpenedPopupRequests.ToArray())
        {
            OnCurrentPopupChanged(request);
        }
    }

    public T? GetPopup<T>()
        where T : Popup
    {
        var popup = GetPopup(typeof(T));
        if (popup is not T)
        {
            Log.Error($"Requested popup is not of type {typeof(T).Name} but is {popup?.GetType().Name ?? "null"}");
        }

        return popup as T;
    }

    protected override void OnDestroy()
    {
        if (PopupManager is not null)
        {
            PopupManager.CurrentPopupChangedEvent -= OnCurrentPopupChanged;
            PopupManager.PopupOpenedEvent -= OnPopupOpened;
            PopupManager.PopupClosedEvent -= OnPopupClosed;
            PopupManager.OnViewDestroyed();
        }
    }

    private Popup? GetPopup(Type type)
    {
        if (_popupInstances.TryGetValue(type, out var popup))
        {
            return popup;
        }

        if (!HasTemplate(type))
        {
            Log.Error($"Requested popup cannot be found: {type.Name}");
            return null;
        }

        popup = Ui.TemplateOf(() => (Popup)Activator.CreateInstance(type)!).Build(Transform);
        popup.PopupManager = PopupManager;
        _popupInstances[type] = popup;
        popup.Initialize(_model, _popupViewModel);
        return popup;
    }

    private void OnPopupOpened(PopupRequest request) => TopPopup?.SetFocus(false);

    private void OnCurrentPopupChanged(PopupRequest request)
    {
        // A scene that is going, as the popups it closes bring back those under them, shows nothing more: the next scene's
        // view opens whatever is still open.
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        if (GetPopup(request.PopupType) is not { } popup)
        {
            // Left open, a request that nobody can see or close would hold back every later popup.
            PopupManager.ClosePopup(request, instant: true);
            return;
        }

        if (!_openedPopupRequests.Contains(request))
        {
            if (request.ShowModalBackground)
            {
                _modalBackground.Show(popup);
            }

            _popupViewModel.HUDRegionUpdater?.RequestHide(request.HiddenHudRegion, request.FastDisappear);
            _openedPopupRequests.Add(request);
        }

        popup.Transform.SetAsLastSibling();
        if (PreviousPopup is { IsClosing: true } closing)
        {
            closing.Transform.SetAsLastSibling();
        }

        if (popup.Request == request && !popup.IsClosing)
        {
            return;
        }

        if (popup.IsOpen)
        {
            popup.Close(instant: true);
        }

        popup.Open(request);

        // A popup may close itself while opening.
        if (popup.Request == request && !popup.IsClosing)
        {
            popup.PushScreenView();
            PopupShownEvent?.Invoke(popup);
        }
    }

    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (!_openedPopupRequests.Remove(request) || GetPopup(request.PopupType) is not { } popup)
        {
            return;
        }

        if (request.ShowModalBackground)
        {
            _modalBackground.Hide(popup);
        }

        _popupViewModel.HUDRegionUpdater?.RequestShow(request.HiddenHudRegion, showInstant: false);
        if (popup.Request == request)
        {
            popup.Close(instant);
        }

        TopPopup?.SetFocus(true);
        PopupHiddenEvent?.Invoke(popup);
    }
}
