/*
 * Holds the sharing state for the whole process in static fields, which Initialize fills and a
 * process reset partly clears. Buttons ask IsButtonEnabled whether to show, and a click runs a
 * routine on the instance that raises one event before the capture and one after it.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Decides which share buttons show, and runs a share with the screenshot's decorations.</summary>
public sealed class NativeSharingView : StaticBehaviour<NativeSharingView>
{
    private static NativeSharing? _nativeSharing;
    private static FeatureFlagProperties? _featureFlagProperties;
    private static IReadOnlyDictionary<NativeSharingButtonType, bool>? _buttonsEnabledStatus;

    static NativeSharingView()
    {
        // Drops the subscribers of the earlier run. With _nativeSharing null, IsEnabled is false
        // until Initialize runs again.
        ProcessState.OnReset(() =>
        {
            _nativeSharing = null;
            BeforeScreenshotEvent = null;
            AfterScreenshotEvent = null;
        });
    }

    public static event Action? BeforeScreenshotEvent;

    public static event Action? AfterScreenshotEvent;

    public static string StoreDownloadURL { get; private set; } = "";

    /// <summary>
    /// The null check comes first and also guards the flags, which Initialize sets before
    /// _nativeSharing.
    /// </summary>
    public static bool IsEnabled => _nativeSharing is not null && _featureFlagProperties!.NativeSharingButtonsEnabled;

    public static void Initialize(
        FeatureFlagProperties featureFlagProperties, NativeSharingButtonProperties buttonProperties, PhotoModeProperties photoModeProperties)
    {
        _featureFlagProperties = featureFlagProperties;
        _nativeSharing = NativeSharing.CreateNativeSharing();
        StoreDownloadURL = photoModeProperties.DownloadURL;
        _buttonsEnabledStatus = buttonProperties.ButtonEnabledStatus;
    }

    public static bool IsButtonEnabled(NativeSharingButtonType buttonType) =>
        IsEnabled && _buttonsEnabledStatus!.GetValueOrDefault(buttonType);

    public static void CreateAndShareScreenshot(string bodyText)
    {
        if (IsEnabled)
        {
            // Routines need an instance to run on; without one, the request is dropped.
            Instance?.StartRoutine(ShareScreenshotRoutine(_nativeSharing!, bodyText));
        }
    }

    private static IEnumerator ShareScreenshotRoutine(NativeSharing sharing, string bodyText)
    {
        // Handlers run before the routine waits for the end of the frame, so what they show or
        // hide is in the picture.
        BeforeScreenshotEvent?.Invoke();
        yield return sharing.CreateAndShareScreenshotFromScreenRoutine(VorrGameConstants.GameTitle, bodyText);
        // Reached even when the share fails, since NativeSharing catches the exception, so the
        // decorations are put back.
        AfterScreenshotEvent?.Invoke();
    }
}
