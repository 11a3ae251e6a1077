using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Switches photo mode on and off by requesting or removing its popup, and takes the pictures for it.</summary>
public sealed class PhotoModeView : Component
{
    private NativeSharing? _nativeSharing;
    private PopupManager? _popupManager;
    private PhotoModeProperties _photoModeProperties = null!;
    private IslandsManagerView _islandsManagerView = null!;
    private PhotoModePopupRequest? _popupRequest;

    public delegate void IsActiveChangedEventHandler(bool isActive);

    public event IsActiveChangedEventHandler? IsActiveChangedEvent;

    public bool IsActive { get; private set; }

    /// <summary>Whether the HUD offers the camera: only where a picture can be kept or shared.</summary>
    public bool IsEnabled => _nativeSharing is not null && _photoModeProperties.IsEnabled;

    public string DownloadURL => _photoModeProperties.DownloadURL;

    public void Initialize(PopupManager popupManager, PhotoModeProperties photoModeProperties, IslandsManagerView islandsManagerView)
    {
        _nativeSharing = NativeSharing.CreateNativeSharing();
        (_popupManager, _photoModeProperties, _islandsManagerView) = (popupManager, photoModeProperties, islandsManagerView);
        popupManager.PopupClosedEvent += OnPopupClosed;
    }

    public void ToggleScreenshotTool()
    {
        if (IsActive)
        {
            StopScreenshotProcess();
        }
        else if (IsEnabled)
        {
            StartScreenshotProcess();
        }
    }

    public void StartScreenshotProcess()
    {
        IsActive = true;
        _popupRequest = new PhotoModePopupRequest();
        _popupManager?.RequestSinglePopup(_popupRequest);
        IsActiveChangedEvent?.Invoke(true);
    }

    /// <summary>Ends photo mode once: removing the popup closes it, and that close must not end it a second time.</summary>
    public void StopScreenshotProcess()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        if (_popupRequest is not null && _popupManager?.IsPopupRequested(_popupRequest) == true)
        {
            _popupManager.RemovePopupRequest(_popupRequest);
        }

        _popupRequest = null;
        IsActiveChangedEvent?.Invoke(false);
    }

    /// <summary>The island as its camera sees it, without the HUD; the caller disposes of it.</summary>
    public RenderTexture CreateScreenshotPreview() =>
        NativeSharing.CreateRenderTextureFromCamera(_islandsManagerView.CurrentIslandGroupView.CameraOperatorView.CameraToOperate);

    public IEnumerator CreateAndShareScreenshotRoutine()
    {
        if (_nativeSharing is not null)
        {
            yield return _nativeSharing.CreateAndShareScreenshotFromScreenRoutine(VorrGameConstants.GameTitle, _photoModeProperties.ShareText);
        }
    }

    protected override void OnDestroy()
    {
        if (_popupManager is not null)
        {
            _popupManager.PopupClosedEvent -= OnPopupClosed;
            if (_popupRequest is not null)
            {
                _popupManager.RemovePopupRequest(_popupRequest, instant: true);
            }
        }

        _popupManager = null;
        _popupRequest = null;
    }

    // Only the request of this run counts: a popup of an earlier run that finishes closing late leaves a new run alone.
    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is PhotoModePopupRequest && ReferenceEquals(request, _popupRequest))
        {
            StopScreenshotProcess();
        }
    }
}
